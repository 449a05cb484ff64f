using System.Text;
using Orvo.Desktop.Tests.Fixtures;

namespace Orvo.Desktop.Tests;

/// <summary>Runs without a window: no display is given, so anything that reached for one would fail.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    private static readonly IReadOnlyDictionary<string, string?> NoDisplay = new Dictionary<string, string?>
    {
        ["DISPLAY"] = null,
        ["WAYLAND_DISPLAY"] = null,
    };

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_damaged_save_is_moved_aside_whole_and_the_game_starts_on_a_fresh_one()
    {
        var damaged = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("coins=120; not a database ", 200)));
        File.WriteAllBytes(_data.File("orvo.db"), damaged);

        using var game = GameExecutable.Run(["--headless", "--frames", "30", "--data-dir", _data.Path], NoDisplay);

        Assert.True(game.ExitCode == 0, game.Errors);
        var aside = Assert.Single(Directory.GetFiles(_data.Path, "orvo.db.damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.StartsWith("SQLite format 3", Encoding.ASCII.GetString(File.ReadAllBytes(_data.File("orvo.db")), 0, 15), StringComparison.Ordinal);
        Assert.Contains($"moved aside to {aside}", File.ReadAllText(_data.File("orvo.log")), StringComparison.Ordinal);
    }
}
