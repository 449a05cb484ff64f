/*
 * Checks which element hears the pointer events of a press, drag and release, and in what order.
 * Elements made by Target write "name:event" lines into ui.Events; the small handler classes at
 * the end stand in where an element should handle a single kind of event or throw. Each test
 * presses, moves and releases in window pixels and compares the whole list, so an extra or missing
 * event also fails. Element sizes are in canvas units, two to a pixel.
 */
using System.Numerics;
using Orvo.Engine.Ui;

namespace Orvo.Engine.Tests.Ui;

public sealed class DragTests
{
    [Fact]
    public void A_drag_begins_past_the_threshold_and_carries_the_movement_since_the_previous_drag_event()
    {
        var ui = new UiFixture();
        ui.Target("Surface", Vector2.Zero, new Vector2(1080f, 1920f));

        ui.Press(100f, 100f);
        ui.MoveTo(106f, 100f);
        ui.MoveTo(110f, 100f);
        ui.MoveTo(113f, 100f);
        // No movement since the last event, so no drag line is expected for it.
        ui.MoveTo(113f, 100f);
        // Measured from (113, 100), the last drag event, which gives 7,-4 and not the distance
        // from the press.
        ui.MoveTo(120f, 96f);
        ui.Release();

        // Ten pixels exactly is not yet a drag; the first drag event has only the move that crossed.
        Assert.Equal(
            ["Surface:down", "Surface:begin", "Surface:drag 3,0", "Surface:drag 7,-4", "Surface:up", "Surface:end"],
            ui.Events);
    }

    [Fact]
    public void Up_and_drags_go_to_the_pressed_element_wherever_the_pointer_goes()
    {
        var ui = new UiFixture();
        ui.Target("Left", Vector2.Zero, new Vector2(200f, 200f));
        // Covers x 200 to 300 in pixels, so the move to 250 ends over it. It still hears nothing,
        // because the press belongs to Left.
        ui.Target("Right", new Vector2(400f, 0f), new Vector2(200f, 200f));

        ui.Press(50f, 50f);
        ui.MoveTo(250f, 50f);
        ui.Release();

        Assert.Equal(["Left:down", "Left:begin", "Left:drag 200,0", "Left:up", "Left:end"], ui.Events);
    }

    [Fact]
    public void Events_pass_to_the_nearest_ancestor_that_handles_them_kind_by_kind()
    {
        var ui = new UiFixture();
        var list = ui.Element("List", Vector2.Zero, new Vector2(1080f, 400f));
        // Both handlers write to the fixture's list, so the order across the two elements can be
        // compared.
        list.GameObject.AddComponent<DragOnly>().Events = ui.Events;
        var item = ui.Target("Item", Vector2.Zero, new Vector2(200f, 200f), list.Transform);
        // The recorder would otherwise take the drag on the item itself; disabled, it is passed
        // over.
        item.GameObject.GetComponent<Recorder>()!.Enabled = false;
        item.GameObject.AddComponent<DownOnly>().Events = ui.Events;

        ui.Press(50f, 50f);
        ui.MoveTo(80f, 50f);
        ui.Release();

        // Neither element handles begin, up or end, so those kinds leave no line.
        Assert.Equal(["Item:down", "List:drag 30,0"], ui.Events);
    }

    [Fact]
    public void An_element_deactivated_while_pressed_hears_nothing_more()
    {
        var ui = new UiFixture();
        var surface = ui.Target("Surface", Vector2.Zero, new Vector2(400f, 400f));

        ui.Press(50f, 50f);
        // Happens between press and move, so the drag that would begin next, the up and the end
        // all have to be dropped.
        surface.GameObject.SetActive(false);
        ui.MoveTo(80f, 50f);
        ui.Release();

        Assert.Equal(["Surface:down"], ui.Events);
    }

    [Fact]
    public void A_destroyed_element_hears_nothing_and_the_one_below_takes_the_next_press()
    {
        var ui = new UiFixture();
        ui.Target("Bottom", Vector2.Zero, new Vector2(400f, 400f));
        // Same area as Bottom but created later, so it takes the first press.
        var top = ui.Target("Top", Vector2.Zero, new Vector2(400f, 400f));

        ui.Press(50f, 50f);
        top.GameObject.Destroy();
        ui.MoveTo(50f, 50f);
        // Released over Bottom, which gets no up because it was not the element pressed.
        ui.Release();
        ui.Tap(50f, 50f);

        Assert.Equal(["Top:down", "Bottom:down", "Bottom:up", "Bottom:click"], ui.Events);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_frame_goes_on()
    {
        var ui = new UiFixture();
        var surface = ui.Target("Surface", Vector2.Zero, new Vector2(400f, 400f));
        // Shares the object with the recorder, so the list shows that the exception stops neither
        // the other handler nor the up and click that follow.
        surface.GameObject.AddComponent<Throwing>();

        ui.Tap(50f, 50f);

        Assert.Equal(["Surface:down", "Surface:up", "Surface:click"], ui.Events);
        Assert.Contains(ui.Test.Lines.Warnings, line => line.Contains("Throwing on 'Surface' threw in OnPointerDown", StringComparison.Ordinal));
    }

    /// <summary>
    /// Handles drags and nothing else, so the other kinds of event look past it. The list it starts
    /// with is its own until a test assigns a shared one.
    /// </summary>
    private sealed class DragOnly : UiBehaviour, IDragHandler
    {
        public List<string> Events { get; set; } = [];

        public void OnDrag(PointerEventData eventData) => Events.Add($"{Name}:drag {eventData.Delta.X},{eventData.Delta.Y}");
    }

    /// <summary>
    /// The counterpart for presses: it takes the down and leaves drags to an ancestor.
    /// </summary>
    private sealed class DownOnly : UiBehaviour, IPointerDownHandler
    {
        public List<string> Events { get; set; } = [];

        public void OnPointerDown(PointerEventData eventData) => Events.Add($"{Name}:down");
    }

    private sealed class Throwing : UiBehaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("broken handler");
    }
}
