using System.Numerics;
using Orvo.Engine.Ui;

namespace Orvo.Engine.Tests.Ui;

public sealed class TextLabelTests
{
    [Theory]
    [InlineData(true, 400f, 100f, 72f)]
    [InlineData(true, 176.4f, 100f, 36f)]
    [InlineData(true, 1000f, 36f, 36f)]
    [InlineData(false, 176.4f, 100f, 72f)]
    public void Auto_shrink_draws_the_text_small_enough_to_fit_and_never_larger(bool autoShrink, float width, float height, float expected)
    {
        var ui = new UiFixture();
        var label = ui.Element("Coins", Vector2.Zero, new Vector2(width, height)).GameObject.AddComponent<TextLabel>();
        label.FontSize = 72f;
        label.AutoShrink = autoShrink;

        // Seven digits at 0.7 of the font size are 352.8 wide at 72.
        label.Text = "1234567";

        Assert.Equal(expected, label.DisplayFontSize, 3);
    }

    [Fact]
    public void Labels_measure_with_the_hosts_measurer_and_fall_back_to_the_estimate()
    {
        var ui = new UiFixture();
        var label = ui.Element("Title", Vector2.Zero, new Vector2(100f, 100f)).GameObject.AddComponent<TextLabel>();
        label.Text = "AB\nCDE";
        label.FontSize = 10f;

        ui.World.Ui.TextMeasurer = new FixedMeasurer();
        var measured = label.PreferredSize;
        ui.World.Ui.TextMeasurer = null!;

        Assert.Equal(new Vector2(123f, 45f), measured);
        Assert.Equal(new Vector2(3 * EstimatedTextMeasurer.BoldAdvance * 10f, 20f), label.PreferredSize);
    }

    private sealed class FixedMeasurer : ITextMeasurer
    {
        public Vector2 Measure(string text, float fontSize, bool bold) => new(123f, 45f);
    }
}
