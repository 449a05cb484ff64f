/*
 * Checks that a slider keeps its value within its range, shows it through the anchors of its fill
 * and handle, and follows the pointer. MakeSlider builds one with a maximum of 10 on the fixture's
 * canvas.
 */
using System.Numerics;
using Orvo.Engine.Ui;

namespace Orvo.Engine.Tests.Ui;

public sealed class SliderTests
{
    /// <summary>
    /// The fraction is the value's share of the range, 4 of 10 being 0.4. NaN needs its own row
    /// because comparisons with it are false, so a plain clamp can let it through; it must become
    /// the minimum.
    /// </summary>
    [Theory]
    [InlineData(4f, 4f, 0.4f)]
    [InlineData(-5f, 0f, 0f)]
    [InlineData(15f, 10f, 1f)]
    [InlineData(float.NaN, 0f, 0f)]
    public void The_value_is_kept_in_range_and_shown_by_the_fill_and_handle(float set, float expected, float fraction)
    {
        var (_, slider) = MakeSlider();

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
        Assert.Equal(fraction, slider.FillRect!.AnchorMax.X, 4);
        Assert.Equal(fraction, slider.HandleRect!.AnchorMin.X, 4);
    }

    [Fact]
    public void A_press_sets_the_value_under_the_finger_and_a_drag_moves_it()
    {
        var (ui, slider) = MakeSlider();
        var heard = new List<float>();
        slider.ValueChanged += heard.Add;

        // The slider spans window pixels 50 to 450 horizontally.
        ui.Press(150f, 100f);
        // Pixel 350 is 300 of the 400 across, so 7.5; 600 is past the end and gives 10. The
        // release must add no fourth event.
        ui.MoveTo(350f, 100f);
        ui.MoveTo(600f, 100f);
        ui.Release();

        Assert.Equal([2.5f, 7.5f, 10f], heard);
    }

    [Fact]
    public void Narrowing_the_range_pulls_the_value_into_it()
    {
        var (_, slider) = MakeSlider();
        slider.Value = 8f;

        slider.Max = 5f;

        Assert.Equal(5f, slider.Value);
    }

    private static (UiFixture Ui, Slider Slider) MakeSlider()
    {
        var ui = new UiFixture();
        var rect = ui.Element("Slider", new Vector2(100f, 100f), new Vector2(800f, 200f));
        rect.GameObject.AddComponent<Image>();
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.Max = 10f;
        slider.FillRect = RectTransform.Create("Fill", rect.Transform);
        slider.HandleRect = RectTransform.Create("Handle", rect.Transform);
        return (ui, slider);
    }
}
