using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;
using Xunit.Abstractions;

namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>
/// Frames of a world that a test brings to its moment by hand, each drawn by the game's window opened
/// for it in the test's own process and saved in the test's data folder, then looked at once the
/// window is closed.
/// </summary>
internal sealed class WindowFrames(DesktopSession desktop, TempFolder data, ITestOutputHelper output, int width, int height)
{
    /// <summary>The world the moment gives, drawn once and saved as the named file; where it lies goes to the test's output.</summary>
    public Picture Draw(string file, Func<InProcessWindow, World> moment)
    {
        var shot = data.File(file);
        using (var window = InProcessWindow.Open(desktop.Environment["DISPLAY"]!, width, height, data.Path))
        {
            window.Save_Frame(moment(window), shot);
        }

        output.WriteLine($"The frame is at {shot}");
        return Picture.Load(shot);
    }

    /// <summary>The shipped game on a store of its own, measuring its text as the window draws it, brought to the moment.</summary>
    public Picture Draw_Shipped(string file, Action<ShippedScene> moment) => Draw(file, window =>
    {
        var game = new ShippedScene(new MemoryKeyValueStore(new Log()), width, height, window.TextMeasurer);
        moment(game);
        return game.World;
    });
}
