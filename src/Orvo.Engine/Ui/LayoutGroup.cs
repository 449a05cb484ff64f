using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Ui;

/// <summary>
/// Places the active children of its element in the layout pass. Children are pinned to the lower
/// left corner of the element and moved there; their own anchors and positions are overwritten.
/// Disabling the layout leaves the children where it put them.
/// </summary>
public abstract class LayoutGroup : UiBehaviour, ILayoutController
{
    public UiPadding Padding { get; set; }

    /// <summary>Where the block of children sits in the element when it is smaller than the element.</summary>
    public UiAlignment ChildAlignment { get; set; } = UiAlignment.MiddleCenter;

    /// <summary>Places the children now, as the layout pass would (for code that needs their places before the next pass).</summary>
    public void LayOut()
    {
        if (RectTransform is { } rect)
        {
            Arrange(rect);
        }
    }

    protected abstract void Arrange(RectTransform rect);

    /// <summary>The child's element when it takes part in the layout: an active child with a rectangle.</summary>
    protected static RectTransform? LaidOutChild(Transform child) =>
        child.GameObject.ActiveSelf ? child.GameObject.GetComponent<RectTransform>() : null;

    /// <summary>Moves a child so that its lower left corner lies at an offset from the element's lower left corner.</summary>
    protected static void PlaceChild(RectTransform child, Vector2 offset, Vector2 size)
    {
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.Zero;
        child.SizeDelta = size;
        child.AnchoredPosition = offset + (child.Pivot * size);
    }

    /// <summary>The free space inside the padding, its lower left corner measured from the element's.</summary>
    protected UiRect Inner(Vector2 size) =>
        new(Padding.Left, Padding.Bottom, size.X - Padding.Horizontal, size.Y - Padding.Vertical);

    /// <summary>The offset of a block of the given size inside the free space, by <see cref="ChildAlignment"/>.</summary>
    protected Vector2 AlignBlock(UiRect inner, Vector2 block) => inner.Min + ((inner.Size - block) * ChildAlignment.ToFraction());
}
