using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Ui;

/// <summary>
/// The rectangle of a UI element, placed in its parent's rectangle. The anchors are fractions of
/// the parent's rectangle; where both anchors of an axis are equal the element keeps its own size
/// (<see cref="SizeDelta"/>), otherwise it stretches between them and <see cref="SizeDelta"/> is
/// added to that span. <see cref="AnchoredPosition"/> moves the pivot from the point of the anchor
/// span that the pivot names. Sizes and positions are canvas units with y up; the object's local
/// scale and its rotation about z turn and scale the element about its pivot.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Centre;

    public Vector2 AnchorMax { get; set; } = Centre;

    public Vector2 Pivot { get; set; } = Centre;

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The element's rectangle in its own space, whose origin is the pivot (for the canvas's element: its lower left corner).</summary>
    public UiRect Rect
    {
        get
        {
            if (OwnCanvas is { } canvas)
            {
                var canvasSize = canvas.Size;
                return new UiRect(0f, 0f, canvasSize.X, canvasSize.Y);
            }

            var size = Size;
            return new UiRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size
    {
        get
        {
            if (OwnCanvas is { } canvas)
            {
                return canvas.Size;
            }

            var parent = ParentRect;
            return ((AnchorMax - AnchorMin) * parent.Size) + SizeDelta;
        }
    }

    /// <summary>The rectangle of the parent element, or the canvas itself for the canvas's own element.</summary>
    public RectTransform? Parent => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The canvas this element is drawn on, or null when it is not under one.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>(includeInactive: true);

    /// <summary>From the element's own space to its parent's (the canvas's element has no parent: the identity).</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (OwnCanvas is not null)
            {
                return Matrix3x2.Identity;
            }

            var scale = Transform.LocalScale;
            var axis = Vector3.Transform(Vector3.UnitX, Transform.LocalRotation);
            var angle = MathF.Atan2(axis.Y, axis.X);
            return Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(PivotInParent);
        }
    }

    /// <summary>From the element's own space to canvas units, lower left corner of the canvas at the origin.</summary>
    public Matrix3x2 CanvasMatrix => Parent is { } parent ? LocalMatrix * parent.CanvasMatrix : LocalMatrix;

    private Canvas? OwnCanvas => GameObject.GetComponent<Canvas>();

    private UiRect ParentRect => Parent?.Rect ?? default;

    private Vector2 PivotInParent
    {
        get
        {
            var parent = ParentRect;
            var spanMin = parent.PointAt(AnchorMin);
            var spanMax = parent.PointAt(AnchorMax);
            return spanMin + ((spanMax - spanMin) * Pivot) + AnchoredPosition;
        }
    }

    /// <summary>Makes a new element as the last child of a parent.</summary>
    public static RectTransform Create(string name, Transform parent) => new GameObject(name, parent).AddComponent<RectTransform>();

    /// <summary>Stretches the element over its parent's rectangle, less an inset on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
    }

    /// <summary>Pins the element's pivot to one point of its parent, with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>Changes <see cref="SizeDelta"/> so that the element's size becomes the given one, whatever its anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta += size - Size;

    /// <summary>A window pixel (origin at the lower left) in the element's own space; false when it cannot be mapped.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        var canvas = Canvas;
        if (canvas is null || !Matrix3x2.Invert(CanvasMatrix, out var inverse))
        {
            return false;
        }

        localPoint = Vector2.Transform(canvas.ScreenToCanvas(screenPoint), inverse);
        return true;
    }

    /// <summary>A point of the element's own space in window pixels, origin at the lower left.</summary>
    public Vector2 LocalToScreen(Vector2 localPoint)
    {
        var canvasPoint = Vector2.Transform(localPoint, CanvasMatrix);
        return Canvas is { } canvas ? canvas.CanvasToScreen(canvasPoint) : canvasPoint;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => TryScreenToLocal(screenPoint, out var local) && Rect.Contains(local);
}
