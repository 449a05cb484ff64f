/*
 * Checks how a canvas scales to its window and how anchors, pivot, size, rotation and scale turn
 * into window pixels. Tests build a UiFixture, hang elements under its canvas and compare the
 * mapped corners or hit tests with numbers worked out by hand. Sizes are set in canvas units but
 * expected in pixels; in the default 540 × 960 window a pixel is two units. Build makes the
 * layouts that the placement test names, and AssertNear absorbs rounding.
 */
using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Engine.Tests.Ui;

public sealed class RectTransformTests
{
    public enum Placement
    {
        TopRightCorner,
        StretchedWithInset,
        CentredInParent,
    }

    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, and the canvas size is the
    /// window divided by it. For 1080 × 960 that is min(1, 0.5) = 0.5, which gives 2160 × 1920: the
    /// spare width becomes extra canvas, not larger elements.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 0.5f, 1080f, 1920f)]
    [InlineData(1080f, 960f, 0.5f, 2160f, 1920f)]
    [InlineData(540f, 1920f, 0.5f, 1080f, 3840f)]
    [InlineData(1080f, 1920f, 1f, 1080f, 1920f)]
    public void The_canvas_fits_the_whole_reference_area_in_the_window(float width, float height, float scale, float canvasWidth, float canvasHeight)
    {
        var ui = new UiFixture(width, height);

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(canvasWidth, canvasHeight), ui.Canvas.Size);
    }

    /// <summary>
    /// A zero window would make the fitted ratio 0, and dividing pixels by that gives no finite
    /// number, so the scale has to stay positive while the canvas itself has no size.
    /// </summary>
    [Fact]
    public void A_window_of_no_size_gives_a_usable_scale()
    {
        var ui = new UiFixture(0f, 0f);

        Assert.True(float.IsFinite(ui.Canvas.ScaleFactor) && ui.Canvas.ScaleFactor > 0f);
        Assert.Equal(Vector2.Zero, ui.Canvas.Size);
    }

    /// <summary>
    /// Top right at 540 × 960: the corner (1080, 1920) less (20, 40) is (1060, 1880); taking off
    /// 200 × 100 gives (860, 1780), and halving both gives the expected pixels. The centred child
    /// does not move in the wider window because its parent is placed from the canvas's lower left.
    /// </summary>
    [Theory]
    [InlineData(Placement.TopRightCorner, 540f, 960f, 430f, 890f, 530f, 940f)]
    [InlineData(Placement.TopRightCorner, 1080f, 960f, 970f, 890f, 1070f, 940f)]
    [InlineData(Placement.StretchedWithInset, 540f, 960f, 50f, 50f, 490f, 910f)]
    [InlineData(Placement.StretchedWithInset, 1080f, 960f, 50f, 50f, 1030f, 910f)]
    [InlineData(Placement.CentredInParent, 540f, 960f, 75f, 170f, 225f, 230f)]
    [InlineData(Placement.CentredInParent, 1080f, 960f, 75f, 170f, 225f, 230f)]
    public void Anchors_and_pivot_place_the_rectangle_in_window_pixels(
        Placement placement, float width, float height, float minX, float minY, float maxX, float maxY)
    {
        var ui = new UiFixture(width, height);
        var rect = Build(ui, placement);

        AssertNear(new Vector2(minX, minY), rect.LocalToScreen(rect.Rect.Min));
        AssertNear(new Vector2(maxX, maxY), rect.LocalToScreen(rect.Rect.Max));
        // The way back from pixels must land on the same local corner, in canvas units.
        Assert.True(rect.TryScreenToLocal(new Vector2(maxX, maxY), out var corner));
        AssertNear(rect.Rect.Max, corner);
    }

    /// <summary>
    /// The bar is 200 × 50 pixels, so it reaches 100 sideways and 25 up from its centre. A point 60
    /// above is inside only after a quarter turn, and one 150 to the side only at double scale.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 60f, false)]
    [InlineData(90f, 1f, 0f, 60f, true)]
    [InlineData(90f, 1f, 60f, 0f, false)]
    [InlineData(0f, 1f, 150f, 0f, false)]
    [InlineData(0f, 2f, 150f, 0f, true)]
    public void Rotation_and_scale_turn_the_touchable_area_about_the_pivot(float angle, float scale, float dx, float dy, bool inside)
    {
        var ui = new UiFixture();
        var rect = RectTransform.Create("Bar", ui.Canvas.Transform);
        rect.SizeDelta = new Vector2(400f, 100f);
        rect.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        rect.Transform.LocalScale = new Vector3(scale, scale, 1f);

        // The bar's centre is the window's centre, (270, 480); offsets are window pixels.
        Assert.Equal(inside, rect.ContainsScreenPoint(new Vector2(270f + dx, 480f + dy)));
    }

    /// <summary>
    /// Before the call the panel is 880 × 1720, the canvas less 100 on each side. An implementation
    /// that reached the new size by collapsing the anchors would fail the last check.
    /// </summary>
    [Fact]
    public void Setting_the_size_of_a_stretched_element_keeps_its_anchors()
    {
        var ui = new UiFixture();
        var rect = RectTransform.Create("Panel", ui.Canvas.Transform);
        rect.Stretch(100f);

        rect.SetSize(new Vector2(500f, 600f));

        Assert.Equal(new Vector2(500f, 600f), rect.Size);
        Assert.Equal(Vector2.One, rect.AnchorMax);
    }

    private static RectTransform Build(UiFixture ui, Placement placement)
    {
        switch (placement)
        {
            case Placement.TopRightCorner:
            {
                var rect = RectTransform.Create("Counter", ui.Canvas.Transform);
                rect.Place(Vector2.One, Vector2.One, new Vector2(-20f, -40f), new Vector2(200f, 100f));
                return rect;
            }

            case Placement.StretchedWithInset:
            {
                var rect = RectTransform.Create("Panel", ui.Canvas.Transform);
                rect.Stretch(100f);
                return rect;
            }

            default:
            {
                // The parent's centre is (300, 400), so the 300 × 120 child spans (150, 340) to
                // (450, 460) in canvas units. The child's anchors and pivot are left as Create
                // made them, which the expected centring relies on.
                var parent = ui.Element("Parent", new Vector2(100f, 200f), new Vector2(400f, 400f));
                var rect = RectTransform.Create("Child", parent.Transform);
                rect.SizeDelta = new Vector2(300f, 120f);
                return rect;
            }
        }
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
