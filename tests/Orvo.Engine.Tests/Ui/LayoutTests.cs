/*
 * Checks where row and grid layouts put their children, and how a row that fits its content
 * follows the width of a label. Build makes an element with a layout and children for one
 * arrangement, the test runs UpdateLayout, and the lower left corners are compared as text. The
 * second test runs the layout twice with a short and a long text and compares the widths. All
 * numbers are canvas units.
 */
using System.Globalization;
using System.Numerics;
using Orvo.Engine.Ui;

namespace Orvo.Engine.Tests.Ui;

public sealed class LayoutTests
{
    /// <summary>
    /// The order of the values matters: Build takes those before GridWrappingToASecondRow as rows
    /// and the rest as grids.
    /// </summary>
    public enum Arrangement
    {
        RowFromTheLeft,
        RowCentred,
        RowSkippingAnInactiveChild,
        RowAlignedToTheTopRight,
        GridWrappingToASecondRow,
        GridCentred,
        GridNarrowerThanOneCell,
    }

    /// <summary>Expected lower left corners of the children, relative to the element's, as "x,y x,y …".</summary>
    [Theory]
    [InlineData(Arrangement.RowFromTheLeft, "20,65 130,65 240,65")]
    [InlineData(Arrangement.RowCentred, "150,65 260,65 370,65")]
    [InlineData(Arrangement.RowSkippingAnInactiveChild, "20,65 130,65")]
    [InlineData(Arrangement.RowAlignedToTheTopRight, "280,130 390,130 500,130")]
    [InlineData(Arrangement.GridWrappingToASecondRow, "0,110 110,110 220,110 0,0")]
    [InlineData(Arrangement.GridCentred, "15,110 125,110 235,110 15,0")]
    [InlineData(Arrangement.GridNarrowerThanOneCell, "0,110 0,0 0,-110 0,-220")]
    public void Layouts_place_their_active_children(Arrangement arrangement, string expected)
    {
        var ui = new UiFixture();
        var (element, children) = Build(ui, arrangement);

        ui.World.Ui.UpdateLayout();

        var actual = new List<string>();
        foreach (var child in children)
        {
            // An inactive child is left out of the text, so RowSkippingAnInactiveChild expects two
            // corners for three children.
            if (child.GameObject.ActiveSelf)
            {
                // LocalMatrix takes the child's corner into the element's space, and subtracting
                // the element's own lower left corner makes the result independent of where its
                // pivot lies.
                var corner = Vector2.Transform(child.Rect.Min, child.LocalMatrix) - element.Rect.Min;
                // The invariant culture keeps the decimal point a point, since a comma separates x
                // and y.
                actual.Add(string.Create(CultureInfo.InvariantCulture, $"{corner.X:0.##},{corner.Y:0.##}"));
            }
        }

        Assert.Equal(expected, string.Join(' ', actual));
    }

    [Fact]
    public void A_row_that_fits_its_content_grows_with_its_label()
    {
        var ui = new UiFixture();
        var pill = ui.Element("Coins", Vector2.Zero, new Vector2(100f, 120f));
        var layout = pill.GameObject.AddComponent<HorizontalLayout>();
        layout.Padding = new UiPadding(20f, 30f, 0f, 0f);
        layout.Spacing = 10f;
        layout.FitContentWidth = true;
        ui.Element("Icon", Vector2.Zero, new Vector2(100f, 100f), pill.Transform);
        var label = ui.Element("Amount", Vector2.Zero, new Vector2(10f, 100f), pill.Transform).GameObject.AddComponent<TextLabel>();
        label.FontSize = 50f;

        label.Text = "12";
        ui.World.Ui.UpdateLayout();
        // Read before the text changes, because the next layout pass overwrites the size.
        var narrow = pill.Size.X;
        label.Text = "1234567";
        ui.World.Ui.UpdateLayout();

        var perDigit = EstimatedTextMeasurer.BoldAdvance * 50f;
        // Left padding, icon, spacing, two digits and right padding. The sizes given at creation,
        // 100 for the pill and 10 for the label, must not show in the sum.
        Assert.Equal(20f + 100f + 10f + (2 * perDigit) + 30f, narrow, 3);
        Assert.Equal(20f + 100f + 10f + (7 * perDigit) + 30f, pill.Size.X, 3);
        Assert.Equal(7 * perDigit, label.RectTransform!.Size.X, 3);
    }

    private static (RectTransform Element, List<RectTransform> Children) Build(UiFixture ui, Arrangement arrangement)
    {
        var isRow = arrangement < Arrangement.GridWrappingToASecondRow;
        var width = arrangement switch
        {
            Arrangement.GridWrappingToASecondRow => 350f,
            Arrangement.GridCentred => 350f,
            Arrangement.GridNarrowerThanOneCell => 50f,
            _ => 600f,
        };
        // The grid's height of 210 holds exactly two rows of 100 and one gap of 10, so rows start
        // at 110 and 0 whatever the vertical alignment.
        var element = ui.Element("Layout", new Vector2(100f, 300f), new Vector2(width, isRow ? 200f : 210f));
        LayoutGroup layout;
        if (isRow)
        {
            var row = element.GameObject.AddComponent<HorizontalLayout>();
            row.Spacing = 10f;
            // Left 20 and top 20. Centred, three children and two gaps take 320 of the remaining
            // 580, so the first stands at 20 + 130 = 150; vertically (180 - 50) / 2 = 65.
            row.Padding = new UiPadding(20f, 0f, 20f, 0f);
            layout = row;
        }
        else
        {
            var grid = element.GameObject.AddComponent<GridLayout>();
            // A width of 350 fits three columns, 320 with gaps, and centring leaves 15 on the
            // left. A width of 50 fits none, yet one column is kept and its rows run on below the
            // element to -220.
            grid.CellSize = new Vector2(100f, 100f);
            grid.Spacing = new Vector2(10f, 10f);
            layout = grid;
        }

        layout.ChildAlignment = arrangement switch
        {
            Arrangement.RowCentred => UiAlignment.MiddleCenter,
            Arrangement.RowAlignedToTheTopRight => UiAlignment.UpperRight,
            Arrangement.GridCentred => UiAlignment.MiddleCenter,
            Arrangement.GridWrappingToASecondRow => UiAlignment.UpperLeft,
            Arrangement.GridNarrowerThanOneCell => UiAlignment.UpperLeft,
            _ => UiAlignment.MiddleLeft,
        };

        var children = new List<RectTransform>();
        // A fourth child is needed to start a second row, since three cells fill the first.
        var count = isRow ? 3 : 4;
        for (var i = 0; i < count; i++)
        {
            // Placed far from every expected corner, so a child that the layout leaves alone shows
            // up in the comparison.
            children.Add(ui.Element($"Child{i}", new Vector2(999f, 999f), new Vector2(100f, 50f), element.Transform));
        }

        if (arrangement == Arrangement.RowSkippingAnInactiveChild)
        {
            // The middle child, so the third has to close the gap and move from 240 to 130.
            children[1].GameObject.SetActive(false);
        }

        return (element, children);
    }
}
