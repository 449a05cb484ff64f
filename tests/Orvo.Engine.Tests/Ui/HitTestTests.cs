/*
 * Checks which element gets a press when several overlap. Each case puts a Bottom element under
 * the tap point, lets Build add what the scene needs on top, beside or around it, and taps once.
 * Every Target writes what it hears into ui.Events, so the name in that list tells who won. When
 * the added element should not take the touch, the expected name is Bottom or, if a parent handles
 * it, that parent.
 */
using System.Numerics;
using Orvo.Engine.Ui;

namespace Orvo.Engine.Tests.Ui;

public sealed class HitTestTests
{
    /// <summary>
    /// DisabledHandlerPassesToAncestor has no case of its own in Build and is made by the default
    /// branch, so a new value needs its own case there.
    /// </summary>
    public enum Scene
    {
        LaterSiblingOnTop,
        ChildOnTopOfParent,
        ChildWithoutHandlerPassesToParent,
        GraphicThatTakesNoTouches,
        GroupThatLetsTouchesThrough,
        InactiveElement,
        OutsideAMask,
        CanvasWithHigherSortOrder,
        CanvasWithLowerSortOrder,
        DisabledHandlerPassesToAncestor,
    }

    private static readonly Vector2 Origin = Vector2.Zero;
    /// <summary>
    /// In canvas units, two to a pixel: a square at the origin covers 100 by 100 pixels, and the
    /// tap at (50, 50) hits its centre.
    /// </summary>
    private static readonly Vector2 Square = new(200f, 200f);

    [Theory]
    [InlineData(Scene.LaterSiblingOnTop, "Top")]
    [InlineData(Scene.ChildOnTopOfParent, "Child")]
    [InlineData(Scene.ChildWithoutHandlerPassesToParent, "Parent")]
    [InlineData(Scene.GraphicThatTakesNoTouches, "Bottom")]
    [InlineData(Scene.GroupThatLetsTouchesThrough, "Bottom")]
    [InlineData(Scene.InactiveElement, "Bottom")]
    [InlineData(Scene.OutsideAMask, "Bottom")]
    [InlineData(Scene.CanvasWithHigherSortOrder, "Overlay")]
    [InlineData(Scene.CanvasWithLowerSortOrder, "Bottom")]
    [InlineData(Scene.DisabledHandlerPassesToAncestor, "Parent")]
    public void The_topmost_element_that_takes_touches_hears_the_press(Scene scene, string expected)
    {
        var ui = new UiFixture();
        // Always first on the fixture's own canvas, so whatever Build adds there later lies above
        // it.
        ui.Target("Bottom", Origin, Square);
        Build(ui, scene);

        ui.Tap(50f, 50f);

        // The full list is compared, so the case also fails if a second element hears the tap.
        Assert.Equal([$"{expected}:down", $"{expected}:up", $"{expected}:click"], ui.Events);
    }

    [Fact]
    public void A_press_on_nothing_that_takes_touches_is_heard_by_no_one()
    {
        var ui = new UiFixture();
        ui.Target("Bottom", Origin, Square);

        // Canvas point (800, 800), well outside the square that ends at 200.
        ui.Tap(400f, 400f);

        Assert.Empty(ui.Events);
    }

    [Fact]
    public void A_canvas_re_shown_keeps_its_place_among_canvases_of_the_same_sort_order()
    {
        var ui = new UiFixture();
        var second = ui.AddCanvas("Second", sortOrder: 0);
        ui.Target("Bottom", Origin, Square);
        ui.Target("Top", Origin, Square, second.Transform);

        // Hiding and showing the first canvas must not move it behind the second in the order. If
        // showing it counted as adding it anew, Bottom would be on top.
        ui.Canvas.GameObject.SetActive(false);
        ui.Canvas.GameObject.SetActive(true);
        ui.Tap(50f, 50f);

        Assert.Equal("Top:down", ui.Events[0]);
    }

    private static void Build(UiFixture ui, Scene scene)
    {
        switch (scene)
        {
            case Scene.LaterSiblingOnTop:
                ui.Target("Top", Origin, Square);
                break;
            case Scene.ChildOnTopOfParent:
            {
                var parent = ui.Target("Parent", Origin, Square);
                ui.Target("Child", Origin, Square, parent.Transform);
                break;
            }

            case Scene.ChildWithoutHandlerPassesToParent:
            {
                var parent = ui.Target("Parent", Origin, Square);
                var label = ui.Element("Label", Origin, Square, parent.Transform);
                // The image catches the touch, but nothing on the label handles it, so the press
                // climbs to Parent and does not fall through to Bottom.
                label.GameObject.AddComponent<Image>();
                break;
            }

            case Scene.GraphicThatTakesNoTouches:
                // The image stays active and on top; only its part in hit testing is switched off.
                ui.Target("Top", Origin, Square).GameObject.GetComponent<Image>()!.RaycastTarget = false;
                break;
            case Scene.GroupThatLetsTouchesThrough:
                ui.Target("Top", Origin, Square).GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case Scene.InactiveElement:
                ui.Target("Top", Origin, Square).GameObject.SetActive(false);
                break;
            case Scene.OutsideAMask:
            {
                var viewport = ui.Element("Viewport", new Vector2(300f, 0f), Square);
                viewport.GameObject.AddComponent<RectMask>();
                // The offset of -300 cancels the viewport's 300, so Top lies exactly over Bottom
                // and under the tap. The mask shows only x 300 to 500, and the tap is at canvas x
                // 100, so Top must not take it.
                ui.Target("Top", new Vector2(-300f, 0f), Square, viewport.Transform);
                break;
            }

            case Scene.CanvasWithHigherSortOrder:
            {
                // Its order of 5 puts it above the fixture's canvas, so Overlay wins over Bottom.
                var overlay = ui.AddCanvas("OverlayCanvas", sortOrder: 5);
                ui.Target("Overlay", Origin, Square, overlay.Transform);
                break;
            }

            case Scene.CanvasWithLowerSortOrder:
            {
                // Later in the hierarchy, yet drawn first: the sort order decides.
                var under = ui.AddCanvas("UnderCanvas", sortOrder: -1);
                ui.Target("Under", Origin, Square, under.Transform);
                break;
            }

            default:
            {
                var parent = ui.Target("Parent", Origin, Square);
                // Only the recorder is off; the child's image still catches the touch, and Parent
                // is the nearest enabled handler above it.
                ui.Target("Child", Origin, Square, parent.Transform).GameObject.GetComponent<Recorder>()!.Enabled = false;
                break;
            }
        }
    }
}
