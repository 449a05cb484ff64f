namespace Orvo.Engine.Ui;

/// <summary>
/// A pressable element. Its press action runs when the pointer goes up over the button it went
/// down on, unless the pointer dragged in between (a finger scrolling a list of buttons presses
/// none of them). The image on the button's object is drawn with a darker bottom edge of
/// <see cref="EdgeDepth"/>; while the finger is on it the face and its children sink onto the edge.
/// A button claims the pointer's down and up, so the elements behind it do not hear a press meant for it.
/// </summary>
public sealed class Button : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private readonly List<Action> _listeners = [];
    private float _lastClickTime = float.NegativeInfinity;

    /// <summary>Runs on every accepted press; each action is called on its own, so one that throws does not stop the rest.</summary>
    public event Action Clicked
    {
        add => _listeners.Add(value);
        remove => _listeners.Remove(value);
    }

    public bool Interactable { get; set; } = true;

    /// <summary>Seconds of real time after an accepted press during which further presses are ignored.</summary>
    public float ClickGuard { get; set; }

    /// <summary>The height of the darker bottom edge, in canvas units.</summary>
    public float EdgeDepth { get; set; } = 12f;

    /// <summary>True while interactable and the finger that went down on it is still over it, not dragging.</summary>
    public bool IsPressed => IsInteractable && World.Ui.IsClickPending(GameObject);

    /// <summary>Interactable itself and under no group that forbids it.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.IsInteractable(GameObject);

    /// <summary>Runs the press actions now, as a press would (guard and interactable state included).</summary>
    public void Click()
    {
        var now = World.Time.UnscaledTime;
        if (!IsInteractable || now - _lastClickTime < ClickGuard)
        {
            return;
        }

        _lastClickTime = now;
        for (var i = 0; i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i]();
            }
            catch (Exception exception)
            {
                World.Lifecycle.ReportException(this, nameof(Clicked), exception);
            }
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Click();
}
