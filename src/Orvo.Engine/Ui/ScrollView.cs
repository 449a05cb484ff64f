using System.Numerics;

namespace Orvo.Engine.Ui;

/// <summary>
/// A horizontal list that the finger drags. <see cref="Content"/> is a child of <see cref="Viewport"/>
/// (which should carry a <see cref="RectMask"/>) and slides inside it, kept so that it never leaves
/// a gap at either end; a content narrower than the viewport stays at the left. A flick keeps the
/// list gliding, slowing down by <see cref="DecelerationRate"/> per second, until it stops or meets an end.
/// </summary>
public sealed class ScrollView : UiBehaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, ILayoutController
{
    /// <summary>The share of the gliding speed kept after one second.</summary>
    public const float DecelerationRate = 0.135f;

    private const float StopSpeed = 1f;
    private const float VelocitySmoothing = 0.5f;

    private float _velocity;
    private bool _dragging;

    public RectTransform? Viewport { get; set; }

    public RectTransform? Content { get; set; }

    /// <summary>The gliding speed in canvas units per second (positive moves the content to the right).</summary>
    public float Velocity => _velocity;

    /// <summary>0 with the content's left edge at the viewport's, 1 with its right edge at the viewport's.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!TryMeasure(out var viewport, out var contentLeft, out var overflow) || overflow <= 0f)
            {
                return 0f;
            }

            return (viewport.X - contentLeft) / overflow;
        }

        set
        {
            _velocity = 0f;
            LayOutContent();
            if (!TryMeasure(out var viewport, out var contentLeft, out var overflow))
            {
                return;
            }

            var fraction = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            MoveContent(viewport.X - (fraction * MathF.Max(overflow, 0f)) - contentLeft);
        }
    }

    /// <summary>Scrolls so that the item's centre is at the viewport's centre, as far as the ends allow.</summary>
    public void CenterOn(RectTransform item)
    {
        LayOutContent();
        if (Content is not { } content || !TryMeasure(out var viewport, out var contentLeft, out var overflow) || overflow <= 0f)
        {
            return;
        }

        var centreInContent = Vector2.Transform(item.Rect.Center, item.LocalMatrix).X - content.Rect.X;
        HorizontalNormalizedPosition = (centreInContent - (viewport.Width * 0.5f)) / overflow;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => _velocity = 0f;

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _velocity = 0f;
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (Viewport is not { } viewport
            || !viewport.TryScreenToLocal(eventData.Position, out var now)
            || !viewport.TryScreenToLocal(eventData.Position - eventData.Delta, out var before))
        {
            return;
        }

        var moved = now.X - before.X;
        MoveContent(moved);
        var deltaTime = World.Time.UnscaledDeltaTime;
        if (deltaTime > 0f)
        {
            _velocity += ((moved / deltaTime) - _velocity) * VelocitySmoothing;
        }
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => _dragging = false;

    void ILayoutController.LayOut() => MoveContent(0f);

    protected internal override void Update()
    {
        if (_dragging || _velocity == 0f)
        {
            return;
        }

        var deltaTime = World.Time.UnscaledDeltaTime;
        if (!MoveContent(_velocity * deltaTime))
        {
            _velocity = 0f;
            return;
        }

        _velocity *= MathF.Pow(DecelerationRate, deltaTime);
        if (MathF.Abs(_velocity) < StopSpeed)
        {
            _velocity = 0f;
        }
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = 0f;
    }

    private void LayOutContent() => Content?.GetComponent<LayoutGroup>()?.LayOut();

    /// <summary>Moves the content by an amount, kept within its ends; false when it was held at an end.</summary>
    private bool MoveContent(float amount)
    {
        if (Content is not { } content || !TryMeasure(out var viewport, out var contentLeft, out var overflow))
        {
            return false;
        }

        var target = contentLeft + amount;
        var clamped = Math.Clamp(target, viewport.X - MathF.Max(overflow, 0f), viewport.X);
        content.AnchoredPosition += new Vector2(clamped - contentLeft, 0f);
        return clamped == target;
    }

    /// <summary>The viewport's rectangle, the content's left edge in the viewport's space, and how much wider the content is.</summary>
    private bool TryMeasure(out UiRect viewport, out float contentLeft, out float overflow)
    {
        viewport = default;
        contentLeft = 0f;
        overflow = 0f;
        if (Viewport is not { } viewportRect || Content is not { } content)
        {
            return false;
        }

        viewport = viewportRect.Rect;
        var contentRect = content.Rect;
        contentLeft = Vector2.Transform(contentRect.Min, content.LocalMatrix).X;
        overflow = contentRect.Width - viewport.Width;
        return true;
    }
}
