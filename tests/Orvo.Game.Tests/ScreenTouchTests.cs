/*
 * Feeds pointer samples into the world's input and checks what Screen_Touch passes on to the
 * listeners of game.Input. Each sample is followed by a step, which turns it into down, drag or up
 * events.
 */
using System.Numerics;
using Orvo.Engine.Ui;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests;

public sealed class ScreenTouchTests
{
    /// <summary>
    /// One list for the three kinds of event, so their order can be checked as well; coordinates
    /// are rounded to whole pixels.
    /// </summary>
    private sealed class Heard : Pointer_Down_Listener, Pointer_Up_Listener, Drag_Listener
    {
        public List<string> Events { get; } = [];

        public void On_Pointer_Down(Vector2 pos) => Events.Add($"down {pos:0}");

        public void On_Pointer_Up(Vector2 pos) => Events.Add($"up {pos:0}");

        public void On_Drag(Vector2 delta) => Events.Add($"drag {delta:0}");
    }

    [Fact]
    public void Touches_on_the_surface_reach_the_input_listeners_in_window_pixels()
    {
        var game = new GameBuilder().Build();
        game.World.Ui.ScreenSize = new Vector2(540, 960);
        var canvas = new Engine.Scenes.GameObject("Test_Touch_Canvas", game.World.Scenes.MainScene!).AddComponent<Canvas>();

        // Over every canvas of the game, the loading screen too.
        canvas.SortOrder = Canvas_Order.Screens + 1;
        var surface = RectTransform.Create("Screen_Touch", canvas.Transform);
        surface.Stretch();
        surface.GameObject.AddComponent<Image>().RaycastTarget = true;
        var touch = surface.GameObject.AddComponent<Screen_Touch>();
        game.Step();
        var heard = new Heard();
        game.Input.Add_Pointer_Down_Listener(heard);
        game.Input.Add_Drag_Listener(heard);
        game.Input.Add_Pointer_Up_Listener(heard);

        // The move from 100 to 104 is too small to be reported, yet the next drag is measured from
        // 104: 150 - 104 = 46, then 170 - 150 = 20.
        foreach (var (x, down) in new[] { (100f, true), (104f, true), (150f, true), (170f, true), (170f, false) })
        {
            game.World.Input.FeedPointer(new Vector2(x, 200), down);
            game.Step();
        }

        Assert.Equal(["down <100, 200>", "drag <46, 0>", "drag <20, 0>", "up <170, 200>"], heard.Events);
        // Built from the reported drags, 100 + 46 + 20 = 166, so it lacks the 4 unreported pixels,
        // while the up event carries the real 170.
        Assert.Equal(new Vector2(166, 200), game.Input.Pointer_Position);
        Assert.Equal(1920f, touch.Height);
    }
}
