/*
 * Checks how a text label picks its drawn font size, which measurer sizes it, and how text set as
 * a string and as characters stay one and the same. Most expected sizes follow from the built-in
 * estimate, a fixed advance per character and one font size per line. The private measurers
 * replace it through World.Ui.TextMeasurer to show where a size came from and how often it was
 * asked for.
 */
using System.Numerics;
using Orvo.Engine.Ui;

namespace Orvo.Engine.Tests.Ui;

public sealed class TextLabelTests
{
    /// <summary>
    /// Width 176.4 is half of the 352.8 needed, so the size halves to 36; height 36 holds one line
    /// of 36. With room to spare the size stays 72 and does not grow, and without AutoShrink the
    /// text simply overflows.
    /// </summary>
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
        // Removing the measurer must also drop the size measured with it, or the next read would
        // still give 123 × 45. The estimate takes the longest line, three characters, and two
        // lines of 10.
        ui.World.Ui.TextMeasurer = null!;

        Assert.Equal(new Vector2(123f, 45f), measured);
        Assert.Equal(new Vector2(3 * EstimatedTextMeasurer.BoldAdvance * 10f, 20f), label.PreferredSize);
    }

    /// <summary>Characters set as such show, measure and read back as the text; a string set after them replaces them.</summary>
    [Fact]
    public void Text_set_as_characters_is_measured_and_read_as_the_text_and_tells_when_it_changed()
    {
        var ui = new UiFixture();
        var label = ui.Element("Coins", Vector2.Zero, new Vector2(100f, 100f)).GameObject.AddComponent<TextLabel>();
        label.FontSize = 10f;
        label.Text = "7";
        var advance = EstimatedTextMeasurer.BoldAdvance * 10f;

        Assert.True(label.SetText("1000"));
        Assert.Equal(4 * advance, label.PreferredSize.X, 4);
        // SetText reports a change by comparing contents, so the same characters again give false,
        // and a caller can skip work on an unchanged counter.
        Assert.False(label.SetText("1000"));
        Assert.True(label.SetText("99"));
        Assert.Equal(2 * advance, label.PreferredSize.X, 4);
        Assert.Equal("99", label.Text);
        Assert.False(label.SetText("99"));

        label.Text = "ABC";
        Assert.Equal("ABC", label.Characters.ToString());
        Assert.Equal(3 * advance, label.PreferredSize.X, 4);
        // Longer than every text set before it here, so storage sized for those has to grow
        // without losing characters.
        Assert.True(label.SetText("12345678901234567890"));
        Assert.Equal("12345678901234567890", label.Text);
    }

    /// <summary>
    /// The measurer implements only the string overload, so the label's characters must reach it as
    /// a string. Two reads of PreferredSize leave one entry in Measured: the second is answered
    /// from the kept result.
    /// </summary>
    [Fact]
    public void A_host_that_measures_strings_alone_measures_characters_set_as_such()
    {
        var ui = new UiFixture();
        var label = ui.Element("Coins", Vector2.Zero, new Vector2(100f, 100f)).GameObject.AddComponent<TextLabel>();
        var measurer = new CountingMeasurer();
        ui.World.Ui.TextMeasurer = measurer;

        label.SetText("1234");

        Assert.Equal(new Vector2(4f, 1f), label.PreferredSize);
        Assert.Equal(new Vector2(4f, 1f), label.PreferredSize);
        Assert.Equal(["1234"], measurer.Measured);
    }

    /// <summary>One unit per character, on one line; it keeps what it measured.</summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        public List<string> Measured { get; } = [];

        public Vector2 Measure(string text, float fontSize, bool bold)
        {
            Measured.Add(text);
            return new Vector2(text.Length, 1f);
        }
    }

    /// <summary>
    /// Ignores its input, so a size of 123 × 45 can only have come from here.
    /// </summary>
    private sealed class FixedMeasurer : ITextMeasurer
    {
        public Vector2 Measure(string text, float fontSize, bool bold) => new(123f, 45f);
    }
}
