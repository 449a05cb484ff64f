/*
 * Drives a scroll view by drag, flick, wheel, normalised position and CenterOn, and checks where
 * its content ends up. MakeList builds a horizontal row and MakeGrid a vertical grid; both return
 * after a layout pass, so positions can be read before any frame has run. ContentLeft and Scrolled
 * measure the content against the viewport in canvas units, while pointer calls take window
 * pixels, each worth two units. A drag's first move only crosses the threshold, so expected
 * distances count from the second.
 */
using System.Numerics;
using Orvo.Engine.Ui;

namespace Orvo.Engine.Tests.Ui;

public sealed class ScrollViewTests
{
    /// <summary>
    /// Five items make 1,000 units of content in a 400 viewport, an overflow of 600. Position 0.5
    /// therefore puts the left edge at -300, and values outside 0 to 1 are clamped, so 2 reads back
    /// as 1 with the edge at -600.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, -300f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(2f, 1f, -600f)]
    public void The_normalised_position_is_kept_between_the_ends(float set, float expected, float contentLeft)
    {
        var (_, view, _) = MakeList(items: 5);

        view.NormalizedPosition = set;

        Assert.Equal(expected, view.NormalizedPosition, 4);
        Assert.Equal(contentLeft, ContentLeft(view), 3);
    }

    /// <summary>
    /// One 200-wide item leaves 200 units of the viewport empty, so there is no overflow to scroll
    /// through or to divide by; the position must read 0 and the drag must move nothing.
    /// </summary>
    [Fact]
    public void Content_narrower_than_the_viewport_stays_at_the_left()
    {
        var (ui, view, _) = MakeList(items: 1);

        ui.Press(100f, 100f);
        ui.MoveTo(50f, 100f);
        ui.Release();

        Assert.Equal(0f, ContentLeft(view));
        Assert.Equal(0f, view.NormalizedPosition);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_finger_and_presses_no_item()
    {
        var (ui, view, items) = MakeList(items: 5);
        var clicks = 0;
        items[0].Clicked += () => clicks++;

        ui.Press(150f, 100f);
        ui.MoveTo(140f, 100f);
        ui.MoveTo(100f, 100f);
        // A frame with the finger still has no delta, so it must leave the offset as it is.
        ui.MoveTo(100f, 100f);

        // The first move is the threshold's; the next 40 pixels are 80 canvas units.
        Assert.Equal(-80f, ContentLeft(view), 3);
        ui.Release();
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// The content starts at its left end, so the 85 pixels to the right after the threshold would
    /// take it to +170; it has to stay at exactly 0.
    /// </summary>
    [Fact]
    public void Dragging_past_an_end_holds_the_content_there()
    {
        var (ui, view, _) = MakeList(items: 5);

        ui.Press(100f, 100f);
        ui.MoveTo(115f, 100f);
        ui.MoveTo(200f, 100f);
        ui.Release();

        Assert.Equal(0f, ContentLeft(view));
    }

    /// <summary>
    /// The position is sampled at release, shortly after and long after: the first two must differ
    /// for the glide to be real, and by the last the velocity must be exactly 0, not merely small.
    /// </summary>
    [Fact]
    public void A_flick_glides_on_and_comes_to_rest_within_the_ends()
    {
        var (ui, view, _) = MakeList(items: 5);
        ui.Press(180f, 100f);
        ui.MoveTo(165f, 100f);
        ui.MoveTo(150f, 100f);
        ui.Release();
        var released = ContentLeft(view);

        ui.Test.Step(5);
        var gliding = ContentLeft(view);
        ui.Test.Step(600);

        Assert.True(gliding < released, $"still moving left after release: {released} then {gliding}");
        Assert.Equal(0f, view.Velocity);
        Assert.InRange(ContentLeft(view), -600f, 0f);
    }

    [Fact]
    public void Centring_on_an_item_puts_its_centre_in_the_middle_of_the_viewport()
    {
        var (_, view, items) = MakeList(items: 5);

        view.CenterOn(items[3].RectTransform!);

        // Item 3 spans 600 to 800 in the content; its centre at 700 meets the viewport's middle at 200.
        Assert.Equal(-500f, ContentLeft(view), 3);
        // The overflow is 1,000 - 400 = 600, of which 500 is scrolled.
        Assert.Equal(500f / 600f, view.NormalizedPosition, 4);
    }

    [Fact]
    public void Dragging_a_grid_up_scrolls_it_down_the_rows_and_presses_no_button()
    {
        var (ui, view, items) = MakeGrid();
        var clicks = new int[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            // A copy for each pass: the lambdas would otherwise share the loop variable, which is
            // 18 by the time a click arrives, past the end of the array.
            var index = i;
            items[i].Clicked += () => clicks[index]++;
        }

        ui.Press(150f, 300f);
        ui.MoveTo(150f, 310f);
        ui.MoveTo(150f, 360f);
        ui.MoveTo(150f, 360f);

        // 50 pixels of drag past the threshold are 100 canvas units of the 400 the rows overflow by.
        Assert.Equal(100f, Scrolled(view), 3);
        Assert.Equal(0.25f, view.NormalizedPosition, 4);
        ui.Release();
        // Long enough for a glide to end, so a click arriving late would be counted too.
        ui.Test.Step(600);
        Assert.All(clicks, static count => Assert.Equal(0, count));

        // A tap that does not move presses the button under it: the middle of the second row.
        view.NormalizedPosition = 0f;
        // Pixel (150, 350) is canvas (300, 700), 300 below the viewport's top at 1,000 and so in
        // the second row; x = 300 lies in the second column, which makes it item 3 + 1 = 4.
        ui.Tap(150f, 350f);
        Assert.Equal(1, clicks[4]);
        Assert.Equal(1, clicks.Sum());
    }

    [Fact]
    public void A_button_scrolled_out_of_the_viewport_cannot_be_pressed_where_it_lies_hidden()
    {
        var (ui, _, items) = MakeGrid();
        var clicks = 0;
        items[16].Clicked += () => clicks++;

        // Item 16 lies in the sixth row, below the viewport's bottom edge at 100 pixels, where nothing else is.
        ui.Tap(150f, 50f);

        Assert.Equal(0, clicks);
        // The raycast must find no element at all at this pixel: it is canvas y = 100, below the
        // viewport's lower edge at 200, where the mask has to hide content from touches as well as
        // from sight.
        Assert.Null(ui.World.Ui.Raycast(new Vector2(150f, 50f)));
    }

    /// <summary>
    /// A notch is worth 120 canvas units and fractions count in proportion. Each turn is clamped on
    /// its own to 0 to 400: five notches would be 600 but stop at 400, while -3 then 1 gives 360 -
    /// 120 = 240.
    /// </summary>
    public static TheoryData<float[], float> WheelTurns => new()
    {
        // Notches turned one frame after another (negative towards the player), and how far the grid has scrolled.
        { [-1f], 120f },
        { [-1f, -1f], 240f },
        { [-5f], 400f },
        { [1f], 0f },
        { [-3f, 1f], 240f },
        { [-0.5f], 60f },
    };

    [Theory]
    [MemberData(nameof(WheelTurns))]
    public void The_wheel_over_a_button_of_the_grid_scrolls_it_a_step_a_notch_within_the_ends(float[] notches, float scrolled)
    {
        var (ui, view, _) = MakeGrid();

        foreach (var turn in notches)
        {
            // The pointer is up and over an item button, so the turn has to reach the scroll view
            // through an element that is not itself scrolled.
            ui.Wheel(150f, 300f, turn);
        }

        Assert.Equal(scrolled, Scrolled(view), 3);
    }

    /// <summary>
    /// The viewport ends at pixel 300 on the right, so x = 450 is beside it at a height it does
    /// cover.
    /// </summary>
    [Fact]
    public void The_wheel_outside_the_viewport_scrolls_nothing()
    {
        var (ui, view, _) = MakeGrid();

        ui.Wheel(450f, 300f, -2f);

        Assert.Equal(0f, Scrolled(view));
    }

    /// <summary>
    /// The offset is the row's centre less half the viewport, clamped to 0 to 400. Item 7 is in row
    /// 2 (from 0), centred at 500, which gives 500 - 400 = 100; item 17 is centred at 1,100 and
    /// would need 700, so it stops at 400.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(7, 100f)]
    [InlineData(10, 300f)]
    [InlineData(17, 400f)]
    public void Scrolling_to_a_button_centres_its_row_as_far_as_the_ends_allow_and_shows_it_whole(int item, float scrolled)
    {
        var (ui, view, items) = MakeGrid();
        // A drag with a release in motion comes first, so CenterOn is tested against a view
        // already scrolled and has to cancel what velocity is left; otherwise the content would
        // drift off the item.
        ui.Press(150f, 200f);
        ui.MoveTo(150f, 211f);
        ui.MoveTo(150f, 240f);
        ui.Release();

        view.CenterOn(items[item].RectTransform!);

        Assert.Equal(scrolled, Scrolled(view), 3);
        Assert.Equal(0f, view.Velocity);
        var viewport = view.Viewport!;
        var rect = items[item].RectTransform!;
        // Items at the ends share an edge with the viewport, so points on its boundary have to
        // count as inside.
        Assert.True(viewport.ContainsScreenPoint(rect.LocalToScreen(rect.Rect.Min)) && viewport.ContainsScreenPoint(rect.LocalToScreen(rect.Rect.Max)), $"item {item} is not wholly in view");
    }

    /// <summary>
    /// A 600 × 800 vertical viewport at canvas (0, 200), window pixels (0, 100) to (300, 500), holding a grid
    /// of 18 item buttons of 200 × 200 in three columns: six rows, 1,200 tall, which overflow it by 400.
    /// </summary>
    private static (UiFixture Ui, ScrollView View, List<Button> Items) MakeGrid()
    {
        var ui = new UiFixture();
        var root = ui.Element("Scroll", new Vector2(0f, 200f), new Vector2(600f, 800f));
        var view = root.GameObject.AddComponent<ScrollView>();
        view.Axis = ScrollAxis.Vertical;
        var viewport = RectTransform.Create("Viewport", root.Transform);
        viewport.Stretch();
        viewport.GameObject.AddComponent<Image>();
        viewport.GameObject.AddComponent<RectMask>();
        var content = RectTransform.Create("Content", viewport.Transform);
        // Anchor and pivot are both the top left corner and the height starts at 0;
        // FitContentHeight then grows the content downwards from the viewport's top.
        content.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(600f, 0f));
        var grid = content.GameObject.AddComponent<GridLayout>();
        grid.FitContentHeight = true;
        grid.ChildAlignment = UiAlignment.UpperLeft;
        view.Viewport = viewport;
        view.Content = content;
        var buttons = new List<Button>();
        for (var i = 0; i < 18; i++)
        {
            var item = ui.Element($"Item{i}", Vector2.Zero, new Vector2(200f, 200f), content.Transform);
            item.GameObject.AddComponent<Image>();
            buttons.Add(item.GameObject.AddComponent<Button>());
        }

        // Places the items and sizes the content now, since some tests call CenterOn or read
        // offsets before stepping a frame.
        ui.World.Ui.UpdateLayout();
        return (ui, view, buttons);
    }

    /// <summary>How far the content's top has moved up past the viewport's, in canvas units.</summary>
    private static float Scrolled(ScrollView view) =>
        Vector2.Transform(view.Content!.Rect.Max, view.Content.LocalMatrix).Y - view.Viewport!.Rect.YMax;

    /// <summary>A 400 × 200 viewport at canvas (0, 0) holding a row of 200-wide item buttons.</summary>
    private static (UiFixture Ui, ScrollView View, List<Button> Items) MakeList(int items)
    {
        var ui = new UiFixture();
        var root = ui.Element("Scroll", Vector2.Zero, new Vector2(400f, 200f));
        var view = root.GameObject.AddComponent<ScrollView>();
        var viewport = RectTransform.Create("Viewport", root.Transform);
        viewport.Stretch();
        viewport.GameObject.AddComponent<Image>();
        viewport.GameObject.AddComponent<RectMask>();
        var content = RectTransform.Create("Content", viewport.Transform);
        // Pinned by its left middle with no width, so FitContentWidth extends the row to the
        // right: 200 units an item.
        content.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 200f));
        var row = content.GameObject.AddComponent<HorizontalLayout>();
        row.FitContentWidth = true;
        row.ChildAlignment = UiAlignment.MiddleLeft;
        view.Viewport = viewport;
        view.Content = content;
        var buttons = new List<Button>();
        for (var i = 0; i < items; i++)
        {
            var item = ui.Element($"Item{i}", Vector2.Zero, new Vector2(200f, 200f), content.Transform);
            item.GameObject.AddComponent<Image>();
            buttons.Add(item.GameObject.AddComponent<Button>());
        }

        ui.World.Ui.UpdateLayout();
        return (ui, view, buttons);
    }

    /// <summary>
    /// The matrix takes the content's corner into the viewport's space, where the viewport's own
    /// left edge is subtracted. The result is 0 at the start and negative once scrolled.
    /// </summary>
    private static float ContentLeft(ScrollView view) =>
        Vector2.Transform(view.Content!.Rect.Min, view.Content.LocalMatrix).X - view.Viewport!.Rect.X;
}
