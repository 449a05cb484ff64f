using System.Numerics;

namespace Orvo.Engine.Ui;

/// <summary>
/// Places the active children side by side, left to right in sibling order, each at its own size;
/// a child that holds a text label is first made as wide as its text, so a counter's icon and
/// number stay together as the number grows. With <see cref="FitContentWidth"/> the element itself
/// takes the width of its children (a pill counter grows with its digits, a scroll view's content
/// grows with its items).
/// </summary>
public sealed class HorizontalLayout : LayoutGroup
{
    public float Spacing { get; set; }

    public bool FitContentWidth { get; set; }

    protected override void Arrange(RectTransform rect)
    {
        var transform = rect.Transform;
        var contentWidth = 0f;
        var count = 0;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (LaidOutChild(transform.GetChild(i)) is { } child)
            {
                contentWidth += ChildSize(child).X;
                count++;
            }
        }

        contentWidth += Padding.Horizontal + (Spacing * Math.Max(count - 1, 0));
        if (FitContentWidth)
        {
            rect.SetSize(new Vector2(contentWidth, rect.Size.Y));
        }

        var inner = Inner(rect.Size);
        var fraction = ChildAlignment.ToFraction();
        var x = inner.X + ((inner.Width - (contentWidth - Padding.Horizontal)) * fraction.X);
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (LaidOutChild(transform.GetChild(i)) is not { } child)
            {
                continue;
            }

            var size = ChildSize(child);
            var y = inner.Y + ((inner.Height - size.Y) * fraction.Y);
            PlaceChild(child, new Vector2(x, y), size);
            x += size.X + Spacing;
        }
    }

    private static Vector2 ChildSize(RectTransform child)
    {
        var size = child.Size;
        return child.GetComponent<TextLabel>() is { } label ? new Vector2(label.PreferredSize.X, size.Y) : size;
    }
}
