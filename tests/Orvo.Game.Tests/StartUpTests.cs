/*
 * Follows a freshly built game up to its first level and checks the static registry, the timing,
 * the input switch and a level scene that cannot be linked. Build stops before any level,
 * Step_Until halts once a scene name is set, and Play_Level goes on into play. Times are checked
 * within windows a few frames wide, as the game moves in whole frames.
 */
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests;

public sealed class StartUpTests
{
    private const float Frame = GameHarness.FrameTime;

    [Fact]
    public void Creation_fills_the_registry_and_leaves_the_level_fields_empty_until_a_level_is_linked()
    {
        var game = new GameBuilder().Build();

        Assert.Same(Orvo.MGC, Orvo.Main_Game_Control);
        Assert.Same(Orvo.MGC.Game_Control, Orvo.Game_Control);
        Assert.Same(Orvo.MGC.Input_Control, Orvo.Input_Control);
        Assert.Same(Orvo.MGC.Achievement_Control, Orvo.Achievement_Control);
        Assert.Null(Orvo.Level_Control);
        Assert.Null(Orvo.Player_Control);

        game.Play_Level();
        Assert.Same(game.Game.Level_Control, Orvo.Level_Control);
        Assert.Same(Orvo.Level_Control!.Player_Control, Orvo.Player_Control);
    }

    [Fact]
    public void The_saved_game_loads_after_two_seconds_and_the_first_level_is_asked_for_after_the_fades()
    {
        var game = new GameBuilder().Build();

        game.Step_Until(() => game.Game.Current_Scene_Name.Length > 0);
        var requested = game.Time;
        game.Play_Level();

        // The moment of loading is taken from the message the load writes to the log.
        var loaded = game.Log.TimeOf("Game data invalid!");
        Assert.InRange(loaded, 2f, 2f + (2 * Frame));

        // 0.1 s before the loading screen fades, then the game section waits the fade's 0.25 s.
        Assert.InRange(requested - loaded, 0.35f - Frame, 0.35f + (2 * Frame));
        // The lower bound of half a frame demands at least one step between the request and the
        // playing level.
        Assert.InRange(game.Time - requested, Frame / 2, 3 * Frame);
        Assert.Equal("Level_01", game.Game.Current_Scene_Name);
    }

    [Fact]
    public void Input_is_off_while_the_level_loads_and_on_once_it_plays()
    {
        var game = new GameBuilder().Build();

        // Stops between the request for the scene and its linking, while there is a scene name but
        // no player yet.
        game.Step_Until(() => game.Game.Current_Scene_Name.Length > 0);
        Assert.False(game.Input.Input_Enabled);
        Assert.Null(Orvo.Player_Control);

        game.Play_Level();
        Assert.True(game.Input.Input_Enabled);
        Assert.True(game.Ui.Game_Screen.GameObject.ActiveSelf);
        Assert.Equal(["start Level000_"], game.Analytics.Events);
    }

    [Fact]
    public void A_level_scene_without_a_level_controller_is_reported_and_never_becomes_ready()
    {
        var game = new GameBuilder().LevelList("Broken").BrokenLevel("Broken").Build();

        // Runs well past the 2.35 s or so at which the first level is requested, so a message
        // repeated on each frame would be counted too.
        game.Step_Seconds(5f);

        Assert.Equal(1, game.Log.Count("Cannot link to level scene!"));
        Assert.False(game.Game.Playing);
        Assert.Null(Orvo.Level_Control);
    }
}
