using System.Numerics;

namespace Orvo.Engine.Ui;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/>, shown left to right: the fill element
/// stretches from the slider's left edge to the value and the handle sits at the value. A press on
/// the slider sets the value under the finger, and dragging moves it.
/// </summary>
public sealed class Slider : UiBehaviour, IPointerDownHandler, IDragHandler
{
    private readonly List<Action<float>> _listeners = [];
    private float _min;
    private float _max = 1f;
    private float _value;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    /// <summary>Runs with the new value whenever the value changes.</summary>
    public event Action<float> ValueChanged
    {
        add => _listeners.Add(value);
        remove => _listeners.Remove(value);
    }

    public float Min
    {
        get => _min;
        set
        {
            _min = value;
            Value = _value;
        }
    }

    public float Max
    {
        get => _max;
        set
        {
            _max = value;
            Value = _value;
        }
    }

    /// <summary>Kept between <see cref="Min"/> and <see cref="Max"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var clamped = Clamp(value);
            var changed = clamped != _value;
            _value = clamped;
            ShowValue();
            if (changed)
            {
                RaiseValueChanged();
            }
        }
    }

    /// <summary>The value as a fraction of the range, from 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        set => Value = _min + ((_max - _min) * Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Stretched from the slider's left edge to the value; a child of the slider's element, made to fill that span exactly.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            if (value is not null)
            {
                value.AnchoredPosition = Vector2.Zero;
                value.SizeDelta = Vector2.Zero;
            }

            ShowValue();
        }
    }

    /// <summary>Centred on the value; a child of the slider's element.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            if (value is not null)
            {
                value.AnchoredPosition = Vector2.Zero;
            }

            ShowValue();
        }
    }

    public bool Interactable { get; set; } = true;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => SetFromPointer(eventData.Position);

    void IDragHandler.OnDrag(PointerEventData eventData) => SetFromPointer(eventData.Position);

    protected internal override void Awake() => ShowValue();

    private float Clamp(float value)
    {
        if (float.IsNaN(value))
        {
            return _min;
        }

        return _max >= _min ? Math.Clamp(value, _min, _max) : _min;
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        if (!Interactable || !CanvasGroup.IsInteractable(GameObject) || RectTransform is not { } rect
            || !rect.TryScreenToLocal(screenPoint, out var local))
        {
            return;
        }

        var bounds = rect.Rect;
        NormalizedValue = bounds.Width > 0f ? (local.X - bounds.X) / bounds.Width : 0f;
    }

    private void ShowValue()
    {
        var fraction = NormalizedValue;
        if (_fillRect is { } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = new Vector2(fraction, 1f);
        }

        if (_handleRect is { } handle)
        {
            handle.AnchorMin = new Vector2(fraction, 0.5f);
            handle.AnchorMax = new Vector2(fraction, 0.5f);
        }
    }

    private void RaiseValueChanged()
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i](_value);
            }
            catch (Exception exception)
            {
                World.Lifecycle.ReportException(this, nameof(ValueChanged), exception);
            }
        }
    }
}
