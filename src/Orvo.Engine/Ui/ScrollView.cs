using System.Numerics;

namespace Orvo.Engine.Ui;

/// <summary>
/// A list that the finger drags and the mouse wheel turns, along its <see cref="Axis"/>: a row from
/// the left or a column (a list or a grid of buttons) from the top. <see cref="Content"/> is a child of
/// <see cref="Viewport"/> (which should carry a <see cref="RectMask"/>, so that items scrolled away are
/// neither drawn nor pressed) and slides inside it, kept so that it never leaves a gap at either end;
/// a content shorter than the viewport stays at the start. A flick keeps the list gliding, slowing
/// down by <see cref="DecelerationRate"/> per second, until it stops or meets an end. A drag that
/// scrolls presses none of the buttons it began on (<see cref="Button"/>).
/// </summary>
public sealed class ScrollView : UiBehaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ILayoutController
{
    /// <summary>The share of the gliding speed kept after one second.</summary>
    public const float DecelerationRate = 0.135f;

    /// <summary>How far one notch of the mouse wheel moves the list, in canvas units: about half a shop button.</summary>
    public const float WheelStep = 120f;

    private const float StopSpeed = 1f;
    private const float VelocitySmoothing = 0.5f;

    private float _velocity;
    private bool _dragging;

    public ScrollAxis Axis { get; set; }

    public RectTransform? Viewport { get; set; }

    public RectTransform? Content { get; set; }

    /// <summary>The gliding speed in canvas units per second; positive scrolls towards the end.</summary>
    public float Velocity => _velocity;

    /// <summary>0 with the content's start (left or top) at the viewport's, 1 with its end at the viewport's.</summary>
    public float NormalizedPosition
    {
        get
        {
            if (!TryMeasure(out _, out var scrolled, out var overflow) || overflow <= 0f)
            {
                return 0f;
            }

            return scrolled / overflow;
        }

        set
        {
            _velocity = 0f;
            LayOutContent();
            if (!TryMeasure(out _, out var scrolled, out var overflow))
            {
                return;
            }

            var fraction = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Scroll((fraction * MathF.Max(overflow, 0f)) - scrolled);
        }
    }

    /// <summary>
    /// Scrolls so that the item's centre is at the viewport's centre, as far as the ends allow, and stops
    /// any glide: the item a random unlock picked is in view for its highlight. The item may lie
    /// anywhere under the content (a button inside a cell).
    /// </summary>
    public void CenterOn(RectTransform item)
    {
        _velocity = 0f;
        LayOutContent();
        if (Viewport is not { } viewport || !Matrix3x2.Invert(viewport.CanvasMatrix, out var canvasToViewport))
        {
            return;
        }

        var centre = Vector2.Transform(Vector2.Transform(item.Rect.Center, item.CanvasMatrix), canvasToViewport);
        var middle = viewport.Rect.Center;
        Scroll(Axis == ScrollAxis.Horizontal ? centre.X - middle.X : middle.Y - centre.Y);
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

        // The content follows the finger: a finger moving left or up scrolls towards the end.
        var amount = Axis == ScrollAxis.Horizontal ? before.X - now.X : now.Y - before.Y;
        Scroll(amount);
        var deltaTime = World.Time.UnscaledDeltaTime;
        if (deltaTime > 0f)
        {
            _velocity += ((amount / deltaTime) - _velocity) * VelocitySmoothing;
        }
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <summary>The wheel moves the list at once, a step a notch: turning it towards the player goes on down the list.</summary>
    void IScrollHandler.OnScroll(PointerEventData eventData)
    {
        _velocity = 0f;
        Scroll(-eventData.ScrollDelta * WheelStep);
    }

    void ILayoutController.LayOut() => Scroll(0f);

    protected internal override void Update()
    {
        if (_dragging || _velocity == 0f)
        {
            return;
        }

        var deltaTime = World.Time.UnscaledDeltaTime;
        if (!Scroll(_velocity * deltaTime))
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

    /// <summary>Scrolls by an amount towards the end (negative towards the start), kept within the ends; false when held at an end.</summary>
    private bool Scroll(float amount)
    {
        if (Content is not { } content || !TryMeasure(out _, out var scrolled, out var overflow))
        {
            return false;
        }

        var target = scrolled + amount;
        var clamped = Math.Clamp(target, 0f, MathF.Max(overflow, 0f));
        var move = clamped - scrolled;
        content.AnchoredPosition += Axis == ScrollAxis.Horizontal ? new Vector2(-move, 0f) : new Vector2(0f, move);
        return clamped == target;
    }

    /// <summary>The viewport's rectangle, how far the content's start has moved past the viewport's, and how much longer the content is.</summary>
    private bool TryMeasure(out UiRect viewport, out float scrolled, out float overflow)
    {
        viewport = default;
        scrolled = 0f;
        overflow = 0f;
        if (Viewport is not { } viewportRect || Content is not { } content)
        {
            return false;
        }

        viewport = viewportRect.Rect;
        var contentRect = content.Rect;
        if (Axis == ScrollAxis.Horizontal)
        {
            scrolled = viewport.X - Vector2.Transform(contentRect.Min, content.LocalMatrix).X;
            overflow = contentRect.Width - viewport.Width;
        }
        else
        {
            scrolled = Vector2.Transform(contentRect.Max, content.LocalMatrix).Y - viewport.YMax;
            overflow = contentRect.Height - viewport.Height;
        }

        return true;
    }
}
