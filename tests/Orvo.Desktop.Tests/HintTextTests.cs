using Orvo.Desktop.Tests.Fixtures;
using Orvo.Desktop.Ui;
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;
using Orvo.Engine.Ui;
using Orvo.Game;
using Xunit.Abstractions;
using Registry = Orvo.Game.Orvo;

namespace Orvo.Desktop.Tests;

/// <summary>
/// The hints are read in passing, over a moving level: measured with the game's own fonts, as drawn in
/// the window, none of their lines shrinks below the smallest size of the screens (36 of 1920). The scene
/// fills the game's registry, as the window tests' scenes do, so it runs in their collection.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class HintTextTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task Every_line_of_the_hints_shows_at_least_at_the_smallest_size()
    {
        var art = await UiArt.Prepare(_data.Path);
        if (SkipWhen.Unavailable(art.HasFonts ? null : "no bold and regular font files: the game would draw in raylib's own font", output))
        {
            return;
        }

        using var fonts = UiFonts.From(art, new Log());
        _ = new ShippedScene(new MemoryKeyValueStore(new Log()), 540, 960, fonts.TextMeasurer);
        var hints = Registry.UI_Control.Tutorial_Elements;
        hints.World.Ui.UpdateLayout();

        var lines = hints.GameObject.GetComponentsInChildren<TextLabel>(includeInactive: true);
        Assert.NotEmpty(lines);
        foreach (var line in lines)
        {
            Assert.True(line.DisplayFontSize >= Ui_Look.Small_Size, $"'{line.Text}' shows at {line.DisplayFontSize:F1}");
        }
    }
}
