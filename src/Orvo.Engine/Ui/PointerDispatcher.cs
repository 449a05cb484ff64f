/*
 * Steps one pointer through press, hold and release, with the wheel handled alongside. Dispatch
 * reads the world's per-frame input and calls at most one of Press, Hold and Release. Press looks
 * up the up, drag and click targets and stores them; Hold and Release deliver to those stored
 * objects, searching again only to learn whether the pointer is still over the click target.
 * FindHandler chooses an object and Deliver calls its components, both relying on Handles. One
 * mutable PointerEventData is shared by all the events, so its fields must be set before Deliver
 * runs.
 */
using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Ui;

/// <summary>
/// Turns the latched pointer of each frame into UI events. The down goes to the nearest element,
/// from the one hit upwards, that handles it; the up, the drag and the click go to the elements
/// found the same way from the element hit at the press. A drag begins once the pointer is more
/// than <see cref="UiSystem.DragThreshold"/> pixels from the press; a click needs the release over
/// the element that would take the click at the press, and no drag. Elements that have become
/// inactive or been destroyed since the press hear nothing more.
/// </summary>
internal sealed class PointerDispatcher(World world)
{
    private readonly PointerEventData _eventData = new();
    /// <summary>
    /// True from Press until Release begins, so a hold or release with no press before it is
    /// ignored.
    /// </summary>
    private bool _pressed;
    private GameObject? _upTarget;
    /// <summary>
    /// Chosen by IDragHandler alone, yet it also receives BeginDrag and EndDrag; an object with
    /// only IBeginDragHandler is passed over.
    /// </summary>
    private GameObject? _dragTarget;
    private GameObject? _clickTarget;
    /// <summary>
    /// The answer from the latest press or hold, kept so that IsClickPending needs no raycast.
    /// </summary>
    private bool _overClickTarget;

    /// <summary>
    /// Turns false while the pointer is off the target and true again if it comes back, but a drag
    /// ends it for the rest of the press.
    /// </summary>
    public bool IsClickPending(GameObject gameObject) =>
        _pressed && !_eventData.IsDragging && _overClickTarget && ReferenceEquals(_clickTarget, gameObject);

    public void Dispatch(IReadOnlyList<Canvas> canvases)
    {
        var input = world.Input;
        _eventData.Position = input.PointerPosition;
        if (input.PointerPressedThisFrame)
        {
            Press(canvases, input.PointerPosition);
        }
        else if (_pressed && input.PointerHeld)
        {
            Hold(canvases, input.PointerDelta);
        }
        else if (_pressed && input.PointerReleasedThisFrame)
        {
            Release(canvases);
        }

        // Stands outside the chain above, so the wheel also works during a press, and goes to
        // whatever is under the pointer now.
        if (input.ScrollDelta != 0f)
        {
            _eventData.ScrollDelta = input.ScrollDelta;
            Deliver(FindHandler(UiRaycaster.Raycast(canvases, input.PointerPosition), PointerEventKind.Scroll), PointerEventKind.Scroll);
            // Cleared because the next press or drag event carries this same instance.
            _eventData.ScrollDelta = 0f;
        }
    }

    private void Press(IReadOnlyList<Canvas> canvases, Vector2 position)
    {
        _pressed = true;
        _eventData.PressPosition = position;
        _eventData.Delta = Vector2.Zero;
        _eventData.IsDragging = false;
        var hit = UiRaycaster.Raycast(canvases, position);
        // The targets are settled before the down is delivered, so a down handler that rearranges
        // the hierarchy cannot change who hears the rest.
        _upTarget = FindHandler(hit, PointerEventKind.Up);
        _dragTarget = FindHandler(hit, PointerEventKind.Drag);
        _clickTarget = FindHandler(hit, PointerEventKind.Click);
        _overClickTarget = _clickTarget is not null;
        Deliver(FindHandler(hit, PointerEventKind.Down), PointerEventKind.Down);
    }

    private void Hold(IReadOnlyList<Canvas> canvases, Vector2 delta)
    {
        _eventData.Delta = delta;
        // Measures the straight distance from the press, not the path travelled; once set, the
        // flag holds until release even if the pointer returns.
        if (!_eventData.IsDragging && Vector2.Distance(_eventData.Position, _eventData.PressPosition) > UiSystem.DragThreshold)
        {
            _eventData.IsDragging = true;
            Deliver(_dragTarget, PointerEventKind.BeginDrag);
        }

        // The frame that begins a drag can send BeginDrag and then Drag; a pointer at rest sends
        // no Drag.
        if (_eventData.IsDragging && delta != Vector2.Zero)
        {
            Deliver(_dragTarget, PointerEventKind.Drag);
        }

        _overClickTarget = IsOverClickTarget(canvases);
    }

    private void Release(IReadOnlyList<Canvas> canvases)
    {
        // Cleared before any handler runs, so IsClickPending is already false inside them.
        _pressed = false;
        _eventData.Delta = Vector2.Zero;
        Deliver(_upTarget, PointerEventKind.Up);
        // Hold does not run on the release frame, so movement in that frame cannot start a drag,
        // though it can carry the pointer off the click target.
        if (_eventData.IsDragging)
        {
            Deliver(_dragTarget, PointerEventKind.EndDrag);
        }
        else if (IsOverClickTarget(canvases))
        {
            Deliver(_clickTarget, PointerEventKind.Click);
        }

        // Reset only now, so that the up and end-drag handlers still see IsDragging as true.
        _eventData.IsDragging = false;
        _upTarget = _dragTarget = _clickTarget = null;
    }

    /// <summary>
    /// Compares the objects that would take the click, not the ones hit, so sliding from a button's
    /// child to the button itself still counts.
    /// </summary>
    private bool IsOverClickTarget(IReadOnlyList<Canvas> canvases) =>
        _clickTarget is not null
        && ReferenceEquals(FindHandler(UiRaycaster.Raycast(canvases, _eventData.Position), PointerEventKind.Click), _clickTarget);

    /// <summary>The object, from the one hit upwards, that has a live component handling the event.</summary>
    private static GameObject? FindHandler(GameObject? hit, PointerEventKind kind)
    {
        for (var transform = hit?.Transform; transform is not null; transform = transform.Parent)
        {
            var components = transform.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                // A disabled handler does not stop the search; the event passes to the next
                // component or the parent.
                if (components[i].IsActiveAndEnabled && Handles(components[i], kind))
                {
                    return transform.GameObject;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// A new kind needs its own arm here, in MethodName and in Call: the default here tests for
    /// IDragHandler, while theirs mean EndDrag.
    /// </summary>
    private static bool Handles(Component component, PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => component is IPointerDownHandler,
        PointerEventKind.Up => component is IPointerUpHandler,
        PointerEventKind.Click => component is IPointerClickHandler,
        PointerEventKind.BeginDrag => component is IBeginDragHandler,
        PointerEventKind.EndDrag => component is IEndDragHandler,
        PointerEventKind.Scroll => component is IScrollHandler,
        _ => component is IDragHandler,
    };

    /// <summary>Calls every live handler of the event on the object; one that throws is logged and the rest still run.</summary>
    private void Deliver(GameObject? target, PointerEventKind kind)
    {
        if (target is null || !target.ActiveInHierarchy)
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Checked just before each call, so a component disabled by an earlier handler is
            // skipped.
            if (!component.IsActiveAndEnabled || !Handles(component, kind))
            {
                continue;
            }

            try
            {
                Call(component, kind);
            }
            catch (Exception exception)
            {
                world.Lifecycle.ReportException(component, MethodName(kind), exception);
            }
        }
    }

    private static string MethodName(PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => nameof(IPointerDownHandler.OnPointerDown),
        PointerEventKind.Up => nameof(IPointerUpHandler.OnPointerUp),
        PointerEventKind.Click => nameof(IPointerClickHandler.OnPointerClick),
        PointerEventKind.BeginDrag => nameof(IBeginDragHandler.OnBeginDrag),
        PointerEventKind.Drag => nameof(IDragHandler.OnDrag),
        PointerEventKind.Scroll => nameof(IScrollHandler.OnScroll),
        _ => nameof(IEndDragHandler.OnEndDrag),
    };

    /// <summary>
    /// The casts rely on Handles having accepted the component for the same kind.
    /// </summary>
    private void Call(Component component, PointerEventKind kind)
    {
        switch (kind)
        {
            case PointerEventKind.Down:
                ((IPointerDownHandler)component).OnPointerDown(_eventData);
                break;
            case PointerEventKind.Up:
                ((IPointerUpHandler)component).OnPointerUp(_eventData);
                break;
            case PointerEventKind.Click:
                ((IPointerClickHandler)component).OnPointerClick(_eventData);
                break;
            case PointerEventKind.BeginDrag:
                ((IBeginDragHandler)component).OnBeginDrag(_eventData);
                break;
            case PointerEventKind.Drag:
                ((IDragHandler)component).OnDrag(_eventData);
                break;
            case PointerEventKind.Scroll:
                ((IScrollHandler)component).OnScroll(_eventData);
                break;
            default:
                ((IEndDragHandler)component).OnEndDrag(_eventData);
                break;
        }
    }
}
