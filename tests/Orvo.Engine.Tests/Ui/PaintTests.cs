/*
 * Checks the order, opacity, clipping and button offset with which the UI tree is painted. Each
 * test builds elements through a UiFixture, and Paint runs one pass into a new RecordingPainter,
 * which keeps the calls as text and the paint state by element name. Calls read "kind name
 * opacity", or "clip x,y,width,height" in window pixels, at two canvas units to a pixel. The
 * expected lists are complete and end with the "unclip" that closes a pass.
 */
using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Ui;

namespace Orvo.Engine.Tests.Ui;

public sealed class PaintTests
{
    private static readonly Vector2 Square = new(200f, 200f);

    [Fact]
    public void Elements_are_painted_canvas_by_canvas_parents_before_children_shadows_first()
    {
        var ui = new UiFixture();
        // Created before anything on the fixture's own canvas, so only its higher sort order can
        // make OnTop come last.
        var top = ui.AddCanvas("Top", sortOrder: 2);
        ui.Target("OnTop", Vector2.Zero, Square, top.Transform);
        var panel = ui.Target("Panel", Vector2.Zero, Square);
        // Added after the panel's image but painted before it, so the order of components does not
        // decide.
        panel.GameObject.AddComponent<Shadow>();
        ui.Element("Title", Vector2.Zero, Square, panel.Transform).GameObject.AddComponent<TextLabel>().Text = "SHOP";
        ui.Target("Second", Vector2.Zero, Square);

        var painter = Paint(ui);

        Assert.Equal(["shadow Panel 1", "image Panel 1", "text Title 1", "image Second 1", "image OnTop 1", "unclip"], painter.Calls);
    }

    [Fact]
    public void Group_opacities_multiply_down_the_tree_and_an_invisible_subtree_is_skipped()
    {
        var ui = new UiFixture();
        var popup = ui.Target("Popup", Vector2.Zero, Square);
        popup.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Target("Inner", Vector2.Zero, Square, popup.Transform);
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        // Multiplied with the popup's 0.5, which gives 0.25 for Inner and for the Icon below it.
        innerGroup.Alpha = 0.5f;
        ui.Target("Icon", Vector2.Zero, Square, inner.Transform).GameObject.GetComponent<Image>()!.Color = Color.White.WithAlpha(0.8f);
        var hidden = ui.Target("Hidden", Vector2.Zero, Square);
        // Below the valid range: it is held at 0, as the last assertion reads back, and so hides
        // the child as well.
        hidden.GameObject.AddComponent<CanvasGroup>().Alpha = -3f;
        ui.Target("UnderHidden", Vector2.Zero, Square, hidden.Transform);

        var painter = Paint(ui);

        // The colour's own opacity is the painter's to apply; the groups' product comes with the state.
        Assert.Equal(["image Popup 0.5", "image Inner 0.25", "image Icon 0.25", "unclip"], painter.Calls);
        Assert.Equal(0f, hidden.GameObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Inactive_elements_transparent_images_and_empty_labels_are_not_painted()
    {
        var ui = new UiFixture();
        ui.Target("Inactive", Vector2.Zero, Square).GameObject.SetActive(false);
        // A fully transparent image can still serve as a touch surface, but painting it would be
        // wasted work.
        ui.Target("TouchSurface", Vector2.Zero, Square).GameObject.GetComponent<Image>()!.Color = Color.Clear;
        ui.Element("Empty", Vector2.Zero, Square).GameObject.AddComponent<TextLabel>();
        var disabled = ui.Target("DisabledImage", Vector2.Zero, Square);
        disabled.GameObject.GetComponent<Image>()!.Enabled = false;
        // Sits under the element with the disabled image and is still painted: switching off an
        // image does not hide the subtree as deactivating the object does.
        ui.Target("Shown", Vector2.Zero, Square, disabled.Transform);

        Assert.Equal(["image Shown 1", "unclip"], Paint(ui).Calls);
    }

    [Fact]
    public void A_mask_clips_its_subtree_and_nested_masks_clip_to_their_overlap()
    {
        var ui = new UiFixture();
        var outer = ui.Element("Outer", Vector2.Zero, new Vector2(400f, 400f));
        outer.GameObject.AddComponent<RectMask>();
        // In pixels it runs from 100 to 300 on both axes, and the outer mask from 0 to 200, so the
        // overlap is 100,100,100,100.
        var inner = ui.Element("Inner", new Vector2(200f, 200f), new Vector2(400f, 400f), outer.Transform);
        inner.GameObject.AddComponent<RectMask>();
        ui.Target("Item", Vector2.Zero, Square, inner.Transform);
        ui.Target("After", Vector2.Zero, Square);

        var painter = Paint(ui);

        // After the inner subtree the outer clip is set again, and it is lifted once the outer
        // subtree is done, so After is painted without a clip.
        Assert.Equal(["clip 0,0,200,200", "clip 100,100,100,100", "image Item 1", "clip 0,0,200,200", "unclip", "image After 1", "unclip"], painter.Calls);
    }

    [Fact]
    public void A_pressed_button_sinks_onto_its_edge_with_its_children()
    {
        var ui = new UiFixture();
        var rect = ui.Target("Play", Vector2.Zero, Square);
        var button = rect.GameObject.AddComponent<Button>();
        // In canvas units. The raised face stands half of it up, which is 10 units or 5 pixels at
        // the label's corner.
        button.EdgeDepth = 20f;
        var label = ui.Element("Label", Vector2.Zero, Square, rect.Transform);
        label.GameObject.AddComponent<Image>();

        var released = Paint(ui);
        var releasedCorner = released.Corner("Label", label.Rect);
        // Pixel (50, 50) is the centre of both label and button; the label handles no press, so
        // the button takes it.
        ui.Press(50f, 50f);
        var pressed = Paint(ui);

        Assert.Equal(0f, released.States["Play"].Sink);
        Assert.Equal(20f * UiPaintWalker.PressedSink, pressed.States["Play"].Sink);
        Assert.Equal(20f, pressed.States["Play"].EdgeDepth);
        // Canvas units are half a pixel: released, the label stands half the edge up; pressed, it sinks by the sink.
        Assert.Equal(5f, releasedCorner.Y, 3);
        Assert.Equal(5f - (20f * UiPaintWalker.PressedSink * 0.5f), pressed.Corner("Label", label.Rect).Y, 3);
    }

    private static RecordingPainter Paint(UiFixture ui)
    {
        // A new recorder for each pass, so the released and the pressed painting can be compared
        // without mixing their calls.
        var painter = new RecordingPainter();
        ui.World.Ui.Paint(painter);
        return painter;
    }
}
