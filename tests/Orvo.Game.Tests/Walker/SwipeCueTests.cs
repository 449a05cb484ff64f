using System.Numerics;
using Orvo.Engine.Input;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Walker;

/// <summary>The cue on the road that answers a swipe, in a level built from a level file, driven by a finger in the window or the arrow keys.</summary>
public sealed class SwipeCueTests
{
    // The wide band starts a unit up the road, so that the right lane is open once the walker has gone a few steps.
    private const string Wide_Zone_Ahead = """{ "prefab": "wide", "z": 11, "length": 20 }, { "prefab": "wall", "z": 50 }""";

    private static readonly Vector2 Finger = new(270f, 400f);

    public enum e_Swipe
    {
        Finger_Left,
        Finger_Right,
        Arrow_Left,
        Arrow_Right,
    }

    /// <summary>The walk takes the style only at its point of the step; the cue names that style the frame of the swipe, and goes out once the walk is there.</summary>
    [Theory]
    [InlineData(e_Swipe.Finger_Left, Direction.Left, AnimController.LeftLayer)]
    [InlineData(e_Swipe.Finger_Right, Direction.Right, AnimController.RightLayer)]
    [InlineData(e_Swipe.Arrow_Left, Direction.Left, AnimController.LeftLayer)]
    [InlineData(e_Swipe.Arrow_Right, Direction.Right, AnimController.RightLayer)]
    public void A_swipe_lights_the_lane_of_the_style_it_asks_for_the_frame_it_is_made(e_Swipe swipe, Direction lane, int layer)
    {
        var game = Walking_Level();
        var cue = Cue();
        Assert.Equal(Direction.None, cue.LitLane);

        Swipe(game, swipe);

        Assert.Equal(lane, cue.LitLane);
        Assert.Equal(0f, Animator().GetLayerWeight(layer));
        game.Step_Until(() => Animator().GetLayerWeight(layer) >= 1f);
        Assert.Equal(lane, cue.LitLane);
        game.Step_Seconds(0.35f);
        Assert.Equal(Direction.None, cue.LitLane);
    }

    [Fact]
    public void Drags_too_short_to_change_the_style_move_the_dot_until_they_add_up_to_a_lane()
    {
        var game = Walking_Level();
        var cue = Cue();
        Assert.Null(cue.DragX);

        game.World.Input.FeedPointer(Finger, down: true);
        game.Step();
        var x = Finger.X;
        var seen = new List<float>();
        for (var drag = 0; drag < 3; drag++)
        {
            x -= 12f;
            game.World.Input.FeedPointer(new Vector2(x, Finger.Y), down: true);
            game.Step();
            seen.Add(cue.DragX!.Value);
            Assert.Equal(Direction.None, cue.LitLane);
        }

        x -= 12f;
        game.World.Input.FeedPointer(new Vector2(x, Finger.Y), down: true);
        game.Step();
        game.World.Input.FeedPointer(new Vector2(x, Finger.Y), down: false);

        // Short of the 40 pixels that change the style, the dot stays short of the stripe by the left lane.
        Assert.Equal(new[] { -12f, -24f, -36f }.Select(Drag_To_Road_Units), seen.Select(road_x => MathF.Round(road_x, 4)));
        Assert.Equal(Direction.Left, cue.LitLane);
        game.Step_Seconds(1f);
        Assert.Null(cue.DragX);
    }

    /// <summary>Fever steers instead of picking lanes, and the walk's own return to the middle after it is no swipe to answer.</summary>
    [Fact]
    public void Fever_lights_no_lane_neither_while_steering_nor_on_the_way_back_to_the_middle()
    {
        var game = FileLevel.Play("""{ "prefab": "fever", "z": 8, "length": 6 }, { "prefab": "wall", "z": 58 }""", tempo: 72f, track_length: 60f);
        var cue = Cue();
        var input = Orvo.Level_Control!.GameObject.GetComponentsInChildren<PlayerInputHandler>().Single();
        game.Tap_To_Start();
        game.Step_Until(() => input.GetDirection == Direction.Fever, max_seconds: 20f);

        var lit = new HashSet<Direction>();
        while (input.GetDirection == Direction.Fever)
        {
            Swipe(game, e_Swipe.Arrow_Left);
            game.Step();
            lit.Add(cue.LitLane);
            Assert.Null(cue.DragX);
        }

        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            lit.Add(cue.LitLane);
        }

        Assert.Equal([Direction.None], lit);
        Assert.Equal(Direction.Middle, input.GetDirection);
    }

    private static GameHarness Walking_Level()
    {
        var game = FileLevel.Play(Wide_Zone_Ahead, tempo: 72f, track_length: 50f);
        game.Tap_To_Start();
        game.Step_Seconds(3f);
        return game;
    }

    private static void Swipe(GameHarness game, e_Swipe swipe)
    {
        switch (swipe)
        {
            case e_Swipe.Arrow_Left or e_Swipe.Arrow_Right:
                var key = swipe == e_Swipe.Arrow_Left ? Key.Left : Key.Right;
                game.World.Input.FeedKey(key, down: true);
                game.Step();
                game.World.Input.FeedKey(key, down: false);
                break;
            default:
                var side = swipe == e_Swipe.Finger_Left ? -1f : 1f;
                game.World.Input.FeedPointer(Finger, down: true);
                game.Step();
                game.World.Input.FeedPointer(Finger + new Vector2(side * 60f, 0f), down: true);
                game.Step();
                game.World.Input.FeedPointer(Finger + new Vector2(side * 60f, 0f), down: false);
                break;
        }
    }

    private static float Drag_To_Road_Units(float pixels) => MathF.Round(pixels / 80f * Level_Placement.Lane_Width, 4);

    private static SwipeCue Cue() => Orvo.Level_Control!.GameObject.GetComponentsInChildren<SwipeCue>().Single();

    private static Engine.Animation.Animator Animator() => Orvo.Level_Control!.GameObject.GetComponentsInChildren<Engine.Animation.Animator>().Single(a => a.GameObject.GetComponent<AnimController>() is not null);
}
