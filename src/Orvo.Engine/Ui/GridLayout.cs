using System.Numerics;

namespace Orvo.Engine.Ui;

/// <summary>
/// Places the active children in cells of one size, row by row from the top left, with as many
/// columns as fit the element's width (at least one). The block of cells is aligned in the element
/// by the child alignment; children take the cell size. With <see cref="FitContentHeight"/> the element
/// itself takes the height of its rows, so a vertical scroll view's content grows with its buttons (cells
/// as wide as the element make a list).
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(200f, 200f);

    public Vector2 Spacing { get; set; }

    public bool FitContentHeight { get; set; }

    protected override void Arrange(RectTransform rect)
    {
        var transform = rect.Transform;
        var count = 0;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (LaidOutChild(transform.GetChild(i)) is not null)
            {
                count++;
            }
        }

        var inner = Inner(rect.Size);
        var columns = Math.Clamp((int)MathF.Floor((inner.Width + Spacing.X) / (CellSize.X + Spacing.X)), 1, Math.Max(count, 1));
        var rows = (count + columns - 1) / columns;
        var block = new Vector2(
            (columns * CellSize.X) + ((columns - 1) * Spacing.X),
            (rows * CellSize.Y) + (Math.Max(rows - 1, 0) * Spacing.Y));
        if (FitContentHeight)
        {
            rect.SetSize(new Vector2(rect.Size.X, block.Y + Padding.Vertical));
            inner = Inner(rect.Size);
        }

        var origin = AlignBlock(inner, block);
        var index = 0;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (LaidOutChild(transform.GetChild(i)) is not { } child)
            {
                continue;
            }

            var column = index % columns;
            var row = index / columns;
            var offset = new Vector2(
                origin.X + (column * (CellSize.X + Spacing.X)),
                origin.Y + block.Y - ((row + 1) * CellSize.Y) - (row * Spacing.Y));
            PlaceChild(child, offset, CellSize);
            index++;
        }
    }
}
