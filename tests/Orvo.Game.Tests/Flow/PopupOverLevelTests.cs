using System.Numerics;
using Orvo.Engine.Audio;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Flow;

/// <summary>
/// A popup over a shipped level that waits for its first touch: every press on the popup, on its
/// buttons, its panel (under the title, which takes no touches) or the dimmed backdrop around it,
/// stays with the popup, and the walk starts only
/// when a press lands on the level once the popup is gone.
/// </summary>
public sealed class PopupOverLevelTests
{
    /// <summary>Not a button: a point of the backdrop below the panel, where the start area lies under it.</summary>
    private const string Backdrop = "Backdrop";

    private const int Absent = -1;

    [Theory]
    [InlineData("level_02", "Settings_Popup", new[] { Backdrop, "Title", "Music_Button", "Close_Button" }, Saved_Keys.Settings_Music_On, 0)]
    [InlineData("level_03", "Popup_Content", new[] { Backdrop, "Title", "Star_3", "Rate_Button" }, Saved_Keys.Rate_Review_Popup_Data, 1)]
    [InlineData("level_03", "Popup_Content", new[] { "Later_Button" }, Saved_Keys.Rate_Review_Popup_Data, Absent)]
    [InlineData("level_03", "Popup_Content", new[] { "Never_Button" }, Saved_Keys.Rate_Review_Popup_Data, 1)]
    public void Presses_on_a_popup_over_a_level_waiting_for_its_first_touch_do_the_popups_work_and_start_no_walk(
        string level, string popup, string[] presses, string key, int stored)
    {
        var game = new GameBuilder().ShippedLevels().StartLevel(level).Build().Play_Level();
        if (popup == "Settings_Popup")
        {
            game.Press("Game_Screen", "Settings_Button");
        }

        var shown = game.Find(popup);
        Assert.True(shown.ActiveInHierarchy, $"{popup} is not showing over {level}");

        foreach (var press in presses)
        {
            Press(game, popup, press);
            game.Step_Seconds(0.5f);
            Assert.True(Waiting_For_The_First_Touch(game), $"The press on {press} started the walk behind {popup}");
        }

        Assert.False(shown.ActiveInHierarchy, $"{popup} is still open");
        Assert.Equal(stored, game.Store.HasKey(key) ? game.Store.GetInt(key) : Absent);
        game.Step_Seconds(3f);
        Assert.True(Waiting_For_The_First_Touch(game), "The level started by itself");

        game.Tap();

        Assert.False(Prompt().ActiveSelf, "A press on the level with the popup gone did not start the walk");
        game.Step_Until(() => Music().IsPlaying, max_seconds: 2f);
    }

    /// <summary>
    /// A player who taps close twice, or taps the level as the popup fades out, lands the second tap on
    /// the fading popup: it neither works the popup again nor reaches the level behind it.
    /// </summary>
    [Theory]
    [InlineData("level_02", "Settings_Popup", "Close_Button", "Music_Button", Saved_Keys.Settings_Music_On, 1)]
    [InlineData("level_02", "Settings_Popup", "Close_Button", Backdrop, Saved_Keys.Settings_Music_On, 1)]
    [InlineData("level_03", "Popup_Content", "Later_Button", "Never_Button", Saved_Keys.Rate_Review_Popup_Data, Absent)]
    [InlineData("level_03", "Popup_Content", "Later_Button", Backdrop, Saved_Keys.Rate_Review_Popup_Data, Absent)]
    public void A_press_on_a_popup_fading_out_does_nothing_and_reaches_nothing_below(
        string level, string popup, string close, string second_press, string key, int stored)
    {
        var game = new GameBuilder().ShippedLevels().StartLevel(level).Build().Play_Level();
        if (popup == "Settings_Popup")
        {
            game.Press("Game_Screen", "Settings_Button");
        }

        game.Step_Seconds(0.5f);
        var shown = game.Find(popup);
        Press(game, popup, close);
        Assert.True(shown.ActiveInHierarchy, $"{popup} went at once instead of fading out");

        Press(game, popup, second_press);
        Assert.True(Waiting_For_The_First_Touch(game), $"The press on {second_press} of the fading {popup} started the walk");
        game.Step_Seconds(0.3f);

        Assert.False(shown.ActiveInHierarchy, $"{popup} is still there after its fade");
        Assert.Equal(stored, game.Store.HasKey(key) ? game.Store.GetInt(key) : Absent);
        Assert.True(Orvo.Audio_Control.Music_On, "A press on the fading settings switched the music");
        game.Tap();
        Assert.False(Prompt().ActiveSelf, "A press on the level with the popup gone did not start the walk");
    }

    private static void Press(GameHarness game, string popup, string press)
    {
        if (press == Backdrop)
        {
            // Window pixels from the bottom left: low in the middle, below every panel.
            game.Tap(new Vector2(GameHarness.Width / 2f, GameHarness.Height * 0.08f));
        }
        else
        {
            // At once: a fading popup's buttons take no presses, and a player's second tap does not wait for them.
            game.Tap(game.Find(popup, press));
        }
    }

    private static bool Waiting_For_The_First_Touch(GameHarness game) =>
        game.Game.Playing && Prompt().ActiveSelf && !Music().IsPlaying && !game.Ui.Level_Failed_Screen.GameObject.ActiveSelf;

    private static GameObject Prompt() => Level_Object("Tap_To_Start");

    private static AudioSource Music() => Level_Object("Music").GetComponent<AudioSource>()!;

    private static GameObject Level_Object(string name) =>
        Orvo.Level_Control!.Transform.FindDeep(name)?.GameObject ?? throw new InvalidOperationException($"The level has no '{name}'");
}
