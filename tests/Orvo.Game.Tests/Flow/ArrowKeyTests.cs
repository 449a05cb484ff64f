/*
 * Feeds key states into a running game and checks what comes out at two depths: the drag deltas a
 * listener receives, and the style a built walker ends in. Key changes take effect through the
 * frames stepped after them, so the number of steps between down and up decides how much dragging
 * is heard.
 */
using System.Numerics;
using Orvo.Engine.Input;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Flow;

/// <summary>The arrow keys as swipes, heard as drags by whatever listens to the input dispatcher.</summary>
public sealed class ArrowKeyTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so the recorder starts empty
    /// each time.
    /// </summary>
    private readonly DragRecorder _drags = new();

    [Theory]
    [InlineData(Key.Left, -1f)]
    [InlineData(Key.Right, 1f)]
    public void A_press_swipes_across_a_style_and_a_held_key_goes_on_dragging_until_let_go(Key key, float side)
    {
        var game = Playing_Game();

        game.World.Input.FeedKey(key, down: true);
        game.Step(3);
        game.World.Input.FeedKey(key, down: false);
        game.Step(2);

        // Holding drags 480 units a second, which at 1/60 s a frame is 8. Of the three frames with
        // the key down, the first gives the 120 swipe and the next two give 8 each; the two after
        // release add nothing.
        var hold = 480f * GameHarness.FrameTime;
        Assert.Equal([new Vector2(side * 120f, 0f), new Vector2(side * hold, 0f), new Vector2(side * hold, 0f)], _drags.Deltas);
    }

    [Fact]
    public void Both_keys_at_once_cancel_out_and_keys_while_input_is_off_drag_nothing()
    {
        var game = Playing_Game();

        game.World.Input.FeedKey(Key.Left, down: true);
        game.World.Input.FeedKey(Key.Right, down: true);
        game.Step(2);
        // Left stays down after this, so without the disabled input it would drag on its own in
        // the next two frames.
        game.World.Input.FeedKey(Key.Right, down: false);
        game.Input.Disable_Input();
        game.Step(2);

        Assert.Empty(_drags.Deltas);
    }

    /// <summary>
    /// No press leaves the middle style. Left moves to the left and Right back again, but Right
    /// from the middle stays there, as the style beyond is not open.
    /// </summary>
    [Theory]
    [InlineData(Direction.Middle)]
    [InlineData(Direction.Left, Key.Left)]
    [InlineData(Direction.Middle, Key.Left, Key.Right)]
    [InlineData(Direction.Middle, Key.Right)]
    public void Each_press_moves_the_walker_one_style_over_within_the_styles_that_are_open(Direction style, params Key[] presses)
    {
        var game = new GameBuilder().LevelContent(Add_Walker).Build().Play_Level();

        foreach (var key in presses)
        {
            game.World.Input.FeedKey(key, down: true);
            game.Step();
            game.World.Input.FeedKey(key, down: false);
            game.Step();
        }

        Assert.Equal(style, Orvo.Level_Control!.GameObject.GetComponentsInChildren<PlayerInputHandler>().Single().GetDirection);
    }

    private static void Add_Walker(GameObject root)
    {
        var canvas = new GameObject("Start_Canvas", root.Transform);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        var start_area = RectTransform.Create("Start_Area", canvas.Transform);
        start_area.Stretch();
        Walker_Builder.Build(root.Transform, 72f, start_area.GameObject.AddComponent<Tap_Button>());
    }

    private GameHarness Playing_Game()
    {
        var game = new GameBuilder().Build().Play_Level();
        game.Input.Add_Drag_Listener(_drags);
        return game;
    }
}
