using Orvo.Desktop.Tests.Fixtures;
using Xunit.Abstractions;

namespace Orvo.Desktop.Tests;

/// <summary>The popups over a level that waits for its first touch, in the window, clicked as a player would.</summary>
[Collection(DesktopCollection.Name)]
public sealed class PopupWindowTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    // Window pixels from the top left: low in the middle, on the dimmed backdrop below every popup's panel,
    // where the level's start area lies under it.
    private const int Backdrop_X = Width / 2;
    private const int Backdrop_Y = Height * 9 / 10;

    private static readonly TimeSpan Appear = TimeSpan.FromSeconds(1);

    // Long enough for a walk that a click had started to have taken its first steps.
    private static readonly TimeSpan First_Steps = TimeSpan.FromSeconds(3);

    private readonly DesktopSession _desktop;
    private readonly ITestOutputHelper _output;
    private readonly TempFolder _data = new();

    public PopupWindowTests(DesktopSession desktop, ITestOutputHelper output)
    {
        _desktop = desktop;
        _output = output;
    }

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The third level of a new game asks for a rating before its first touch; then the gear opens the
    /// settings. Each popup shows over the dimmed level with nothing of the level drawn above it, and its
    /// clicks do the popup's work, on the backdrop too, without starting the walk behind it.
    /// </summary>
    [Fact]
    public void Clicks_on_the_rating_and_the_settings_over_a_waiting_level_stay_with_them_and_start_no_walk()
    {
        if (SkipWhen.Unavailable(_desktop.InputProblem, _output))
        {
            return;
        }

        using var level = WaitingLevel.Start(_desktop, _data, _output, Width, Height, "--level", "level_03");
        var game = level.Game;
        var store = _data.File("orvo.db");

        Look_At_The_Popup(level, 1, "the rating");
        level.Click("Popup_Content", "Star_3");
        level.Click("Popup_Content", "Rate_Button");
        Assert.True(Poll.Until(() => SavedKeys.ReadInt(store, "Rate_Review_Popup_Data") == 1, WaitingLevel.Reaction), game.LogText());

        // The rating fades out for a moment and keeps the presses that land on it meanwhile: the gear is pressed once it is gone.
        Thread.Sleep(Appear);
        level.Click("Game_Screen", "Settings_Button");
        Look_At_The_Popup(level, 2, "the settings");
        level.Click("Settings_Popup", "Music_Button");
        level.Click("Settings_Popup", "Close_Button");
        Assert.True(Poll.Until(() => SavedKeys.ReadInt(store, "Settings_Music_On") == 0, WaitingLevel.Reaction), game.LogText());

        Assert.False(Poll.Until(() => game.Steps() > 0, First_Steps), $"the walk started behind the popups:\n{game.LogText()}");
        level.Window.Click(Width / 2, Height / 2);
        Assert.True(Poll.Until(() => game.Steps() > 0, WaitingLevel.Reaction), $"a click on the level did not start the walk:\n{game.LogText()}");
    }

    /// <summary>
    /// Over the backdrop below the panel nothing is bright: the level's prompt and hints lie under the
    /// dimming as the road does. A click there is the popup's too.
    /// </summary>
    private static void Look_At_The_Popup(WaitingLevel level, int screenshot, string popup)
    {
        // The popup fades in and its panel pops up in a quarter of a second.
        Thread.Sleep(Appear);
        var picture = level.Screenshot(screenshot, $"{popup} over the level");
        var bright = picture.Count(0, Height * 3 / 4, Width, Height, static c => c.R > 200 && c.G > 200 && c.B > 200);
        Assert.True(bright == 0, $"{bright} bright pixels over the backdrop below {popup}");
        level.Window.Click(Backdrop_X, Backdrop_Y);
    }
}
