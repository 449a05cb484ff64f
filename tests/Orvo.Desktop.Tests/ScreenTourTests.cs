using Orvo.Desktop.Tests.Fixtures;
using Raylib_cs;
using Xunit.Abstractions;

namespace Orvo.Desktop.Tests;

/// <summary>
/// The screens a player meets, met as a player meets them: the shipped game in its window from a fresh
/// data folder, clicked and swiped with the mouse and the arrow keys, each screen saved with F12 and
/// looked at for what would show as a fault. The pictures are kept in the folder that
/// ORVO_SCREEN_TOUR names, when it is set, so that a person can look at them after the run.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class ScreenTourTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const string Keep_Folder_Variable = "ORVO_SCREEN_TOUR";

    private static readonly TimeSpan Reaction = TimeSpan.FromSeconds(10);

    // The first level walks for about 36 s; a busy machine draws it slower.
    private static readonly TimeSpan Whole_Walk = TimeSpan.FromSeconds(90);

    // Long enough for a screen's fade and its panel's pop (a quarter of a second each) to have ended.
    private static readonly TimeSpan Appear = TimeSpan.FromSeconds(1);

    // The result holds back 1.4 s for the finish pose, pops up, then counts the level's coins up.
    private static readonly TimeSpan Count_Up = TimeSpan.FromSeconds(4);

    // The failed level's panel holds back a second for the fall; it has popped up half a second later.
    private static readonly TimeSpan Fall_Seen = TimeSpan.FromSeconds(1.5);

    private readonly DesktopSession _desktop;
    private readonly ITestOutputHelper _output;
    private readonly TempFolder _data = new();
    private readonly string? _keep = Environment.GetEnvironmentVariable(Keep_Folder_Variable) is { Length: > 0 } folder ? folder : null;
    private int _shots;

    public ScreenTourTests(DesktopSession desktop, ITestOutputHelper output)
    {
        _desktop = desktop;
        _output = output;
    }

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// A new game: the loading screen, the first level waiting for its tap, a swipe to the left lane and
    /// back, the walk to the finish and its pose, and the result once its coins have counted up.
    /// </summary>
    [Fact]
    public void The_first_level_from_loading_to_its_result_shows_every_screen_whole()
    {
        if (SkipWhen.Unavailable(_desktop.InputProblem, _output))
        {
            return;
        }

        using var game = RunningGame.Start(_data.Path, _desktop.Environment, ["--seed", "1", "--ads", "none", "--step-times"]);
        var window = GameWindowDriver.Find(_desktop.Environment);

        window.Hold("F12");
        var loading = Next_Shot(game, "01-loading");
        Assert.True(loading.Count(0, 0, Width, Height, Is_Loading_Violet) > Width * Height / 2, "the loading screen's violet does not fill the window");
        Assert.True(loading.Count(0, Height / 4, Width, Height / 2, Is_Badge_Pink) > 20_000, "no pink badge on the loading screen");

        Assert.True(game.WaitForLevelStart(Reaction), game.LogText());
        Thread.Sleep(Appear);
        window.Hold("F12");
        var start = Next_Shot(game, "02-start");
        Assert_Not_Blank(start, "the start screen");
        Assert.True(start.Count(0, 0, Width, Height, Is_Loading_Violet) < Width * Height / 100, "the loading screen is still over the level");
        Assert.True(start.Count(0, Height * 7 / 10, Width, Height * 85 / 100, Is_White) > 1500, "no white prompt under the walker");

        Assert.True(game.ClickUntilWalking(window, Width, Height, Reaction), game.LogText());
        window.Hold("Left", "F12");
        var swipe = Next_Shot(game, "03-swipe-left");
        var (lit_left, lit_right) = (Lane_Glow(swipe, 0, Width / 2), Lane_Glow(swipe, Width / 2, Width));
        Assert.True(lit_left > 5000 && lit_right < lit_left / 10, $"the lane cue lights {lit_left} pixels on the left and {lit_right} on the right after a swipe to the left");

        // Back to the middle, where the sweets are, so that the result has coins to count.
        window.Hold("Right");

        Assert.True(game.WaitForProgression("complete", Whole_Walk), game.LogText());
        window.Hold("F12");
        var finish = Next_Shot(game, "04-finish");
        Assert_Not_Blank(finish, "the finish");
        Assert.True(Panel_White(finish) < 20_000, "the result panel is up over the finish pose");
        var skirt = finish.Count(0, Height / 4, Width, Height * 9 / 10, static c => c is { R: > 200, G: < 130, B: > 110 and < 200 });
        Assert.True(skirt > 1000, $"the walker's skirt shows {skirt} pixels at the finish");

        Thread.Sleep(Count_Up);
        window.Hold("F12");
        var result = Next_Shot(game, "05-result");
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        window.Hold("F12");
        var later = Next_Shot(game, "06-result-later");
        Assert.True(Panel_White(result) > 60_000, "no result panel");
        Assert.True(result.Count(0, Height * 7 / 10, Width, Height * 8 / 10, Is_Video_Violet) > 2000, "no violet claim button under the result panel");
        Assert_Dimmed(result, Height * 92 / 100, Height, "below the result's buttons");
        var earned = (Left: Width / 4, Top: Height * 27 / 100, Right: Width * 3 / 4, Bottom: Height * 35 / 100);
        var moved = result.Differing(later, earned.Left, earned.Top, earned.Right, earned.Bottom);
        Assert.True(moved == 0, $"the coins earned still count {Count_Up.TotalSeconds} s after the finish: {moved} pixels changed in half a second");
    }

    /// <summary>
    /// A level whose first bad object lies on the middle lane, where a walk that is never swiped goes: the
    /// settings over it before the tap, the fall into the bad object with its panel held back, the panel,
    /// and the PAUSED cover over it once the window has lost the focus, saved as the window closes.
    /// </summary>
    [Fact]
    public void A_level_failed_on_a_bad_object_shows_the_settings_the_fall_its_panel_and_the_pause_whole()
    {
        if (SkipWhen.Unavailable(_desktop.InputProblem, _output))
        {
            return;
        }

        var paused_file = _data.File("paused.png");
        using var game = RunningGame.Start(
            _data.Path, _desktop.Environment, ["--seed", "1", "--ads", "none", "--step-times", "--level", "level_04", "--screenshot", paused_file]);
        var window = GameWindowDriver.Find(_desktop.Environment);
        Assert.True(game.WaitForLevelStart(Reaction), game.LogText());
        Thread.Sleep(Appear);

        var (gear_x, gear_y) = ShippedScene.In_Level_Button("Settings_Button", Width, Height);
        window.Click(gear_x, gear_y);
        Thread.Sleep(Appear);
        window.Hold("F12");
        var settings = Next_Shot(game, "07-settings");
        Assert.True(Panel_White(settings) > 60_000, "no settings panel");
        Assert_Dimmed(settings, 0, Height * 20 / 100, "above the settings panel");
        Assert_Dimmed(settings, Height * 80 / 100, Height, "below the settings panel");
        window.Press("Escape");
        Thread.Sleep(Appear);

        Assert.True(game.ClickUntilWalking(window, Width, Height, Reaction), game.LogText());
        Assert.True(game.WaitForProgression("fail", Reaction), game.LogText());
        window.Hold("F12");
        var fall = Next_Shot(game, "08-fall");
        Assert_Not_Blank(fall, "the fall");
        Assert.True(Panel_White(fall) < 20_000, "the failed level's panel is up while the fall is still to be seen");

        Thread.Sleep(Fall_Seen);
        window.Hold("F12");
        var panel = Next_Shot(game, "09-fail-panel");
        Assert.True(Panel_White(panel) > 60_000, "no failed level's panel once the fall has been seen");
        Assert.True(panel.Count(0, Height * 64 / 100, Width, Height * 75 / 100, Is_Video_Violet) > 2000, "no violet revive button under the panel");
        Assert_Dimmed(panel, 0, Height * 16 / 100, "above the failed level's title");
        Assert_Dimmed(panel, Height * 85 / 100, Height, "below the failed level's buttons");

        window.FocusElsewhere();
        Assert.True(game.WaitForLog("Window lost focus: game paused", Reaction), game.LogText());
        window.Close();
        Assert.True(game.WaitForExit(Reaction), game.LogText());
        var paused = Keep(paused_file, "10-paused");
        Assert.True(paused.Count(Width * 35 / 100, Height * 31 / 100, Width * 65 / 100, Height * 46 / 100, Is_White) > 5000, "no white pause sign on the cover");
        foreach (var (top, bottom) in new[] { (0, Height * 3 / 10), (Height * 6 / 10, Height) })
        {
            foreach (var (left, right) in new[] { (0, Width / 2), (Width / 2, Width) })
            {
                var (before, under) = (panel.Brightness(left, top, right, bottom), paused.Brightness(left, top, right, bottom));
                Assert.True(under < before * 0.65, $"the PAUSED cover leaves {left},{top} to {right},{bottom} at a brightness of {under:F0} against {before:F0} before it");
            }
        }
    }

    /// <summary>Waits for the game to save the next of its numbered screenshots, and keeps it under the name of the screen it shows.</summary>
    private Picture Next_Shot(RunningGame game, string name)
    {
        var shot = _data.File($"screenshot-{++_shots}.png");
        Assert.True(game.WaitForLog($"Screenshot saved to {shot}", Reaction), game.LogText());
        return Keep(shot, name);
    }

    private Picture Keep(string shot, string name)
    {
        var kept = shot;
        if (_keep is not null)
        {
            Directory.CreateDirectory(_keep);
            kept = Path.Combine(_keep, $"{name}.png");
            File.Copy(shot, kept, overwrite: true);
        }

        _output.WriteLine(_keep is null ? $"{name}: {kept} (removed with the test's data folder; {Keep_Folder_Variable}=DIR keeps it)" : $"{name}: {kept}");
        return Picture.Load(kept);
    }

    /// <summary>A picture of the game shows many colours; a black, blank or single-colour frame a handful.</summary>
    private static void Assert_Not_Blank(Picture picture, string screen) =>
        Assert.True(picture.DistinctColours() >= 100, $"{screen} shows only {picture.DistinctColours()} colours");

    /// <summary>A popup's backdrop dims what lies under it: no bright pixel is left between those rows.</summary>
    private static void Assert_Dimmed(Picture picture, int top, int bottom, string where)
    {
        var bright = picture.Count(0, top, Width, bottom, static c => c is { R: > 200, G: > 200, B: > 200 });
        Assert.True(bright == 0, $"{bright} bright pixels {where}: the backdrop does not dim them");
    }

    /// <summary>The white of a panel over the middle of the window, where every panel of the game lies and the level has little pure white.</summary>
    private static int Panel_White(Picture picture) => picture.Count(Width / 10, Height * 27 / 100, Width * 9 / 10, Height * 6 / 10, Is_White);

    /// <summary>The pale cyan of the lane cue over the cream road, which neither the sky nor the walker's blue top has.</summary>
    private static int Lane_Glow(Picture picture, int left, int right) =>
        picture.Count(left, Height * 4 / 10, right, Height * 3 / 4, static c => c.R is >= 120 and <= 210 && c.B > c.R + 30 && c.G > c.R + 20);

    private static bool Is_White(Color c) => c is { R: > 245, G: > 245, B: > 245 };

    private static bool Is_Loading_Violet(Color c) => c is { R: 75, G: 42, B: 154 };

    private static bool Is_Badge_Pink(Color c) => c is { R: > 230, G: < 110, B: > 80 and < 140 };

    private static bool Is_Video_Violet(Color c) => c is { B: > 200, R: > 100 and < 170, G: < 120 };
}
