using System.Numerics;
using Orvo.Engine.Ui;

namespace Orvo.Engine.Tests.Ui;

public sealed class ScrollViewTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, -300f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(2f, 1f, -600f)]
    public void The_normalised_position_is_kept_between_the_ends(float set, float expected, float contentLeft)
    {
        var (_, view, _) = MakeList(items: 5);

        view.HorizontalNormalizedPosition = set;

        Assert.Equal(expected, view.HorizontalNormalizedPosition, 4);
        Assert.Equal(contentLeft, ContentLeft(view), 3);
    }

    [Fact]
    public void Content_narrower_than_the_viewport_stays_at_the_left()
    {
        var (ui, view, _) = MakeList(items: 1);

        ui.Press(100f, 100f);
        ui.MoveTo(50f, 100f);
        ui.Release();

        Assert.Equal(0f, ContentLeft(view));
        Assert.Equal(0f, view.HorizontalNormalizedPosition);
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
        ui.MoveTo(100f, 100f);

        // The first move is the threshold's; the next 40 pixels are 80 canvas units.
        Assert.Equal(-80f, ContentLeft(view), 3);
        ui.Release();
        Assert.Equal(0, clicks);
    }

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
        Assert.Equal(500f / 600f, view.HorizontalNormalizedPosition, 4);
    }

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

    private static float ContentLeft(ScrollView view) =>
        Vector2.Transform(view.Content!.Rect.Min, view.Content.LocalMatrix).X - view.Viewport!.Rect.X;
}
