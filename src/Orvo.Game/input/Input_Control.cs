/*
 * Gates pointer events and fans them out: the down, up and drag methods each drop the event while
 * Input_Enabled is false and otherwise walk their own listener list. Awake creates those lists, so
 * listeners can be added only after it has run.
 */
using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Passes the touch surface's pointer events to its listeners, in order of registration, while input
/// is enabled, and keeps the pointer's position: the last down plus the drags since.
/// </summary>
public sealed class Input_Control : Component
{
    public bool Input_Enabled = true;
    public List<Pointer_Down_Listener> Pointer_Down_Listeners = null!;
    public List<Pointer_Up_Listener> Pointer_Up_Listeners = null!;
    public List<Drag_Listener> Drag_Listeners = null!;
    public Joystick_Control? Joystick_Control;
    public Vector2 Pointer_Position { get; private set; }

    public void Enable_Input() => Input_Enabled = true;

    /// <summary>Releases a finger that is held down for every listener, then stops passing events on.</summary>
    public void Disable_Input()
    {
        // Must come before the flag is cleared, since On_Pointer_Up drops events while input is
        // off; a second call in a row therefore sends nothing. It is sent even when no finger is
        // down, so up listeners can hear an up without a down.
        On_Pointer_Up(Pointer_Position);
        Input_Enabled = false;
    }

    /// <summary>
    /// Duplicates are not checked: a listener added twice hears each event twice, and one removal
    /// takes out only its first entry.
    /// </summary>
    public void Add_Pointer_Down_Listener(Pointer_Down_Listener listener) => Pointer_Down_Listeners.Add(listener);

    public void Add_Pointer_Up_Listener(Pointer_Up_Listener listener) => Pointer_Up_Listeners.Add(listener);

    public void Add_Drag_Listener(Drag_Listener listener) => Drag_Listeners.Add(listener);

    public void Remove_Pointer_Down_Listener(Pointer_Down_Listener listener) => Pointer_Down_Listeners.Remove(listener);

    public void Remove_Pointer_Up_Listener(Pointer_Up_Listener listener) => Pointer_Up_Listeners.Remove(listener);

    public void Remove_Drag_Listener(Drag_Listener listener) => Drag_Listeners.Remove(listener);

    public void On_Pointer_Down(Vector2 pos)
    {
        if (!Input_Enabled)
        {
            return;
        }

        Pointer_Position = pos;
        // The count is read again on each turn, so a listener added during the pass is called in
        // it. The enabled flag is tested only before the pass, so disabling input midway does not
        // stop it.
        for (var i = 0; i < Pointer_Down_Listeners.Count; i++)
        {
            Pointer_Down_Listeners[i].On_Pointer_Down(pos);
        }
    }

    public void On_Pointer_Up(Vector2 pos)
    {
        if (!Input_Enabled)
        {
            return;
        }

        for (var i = 0; i < Pointer_Up_Listeners.Count; i++)
        {
            Pointer_Up_Listeners[i].On_Pointer_Up(pos);
        }
    }

    public void On_Drag(Vector2 delta)
    {
        if (!Input_Enabled)
        {
            return;
        }

        // A down at (100, 200) and drags of (5, 0) and (0, -10) give (105, 190); a pointer up
        // leaves the position as it is.
        Pointer_Position += delta;
        for (var i = 0; i < Drag_Listeners.Count; i++)
        {
            Drag_Listeners[i].On_Drag(delta);
        }
    }

    protected override void Awake()
    {
        Pointer_Down_Listeners = [];
        Pointer_Up_Listeners = [];
        Drag_Listeners = [];
        Joystick_Control = GetComponent<Joystick_Control>();
        // Registered here, the joystick comes first in all three lists, so its vector is already
        // updated when later listeners hear the same event.
        if (Joystick_Control is not null)
        {
            Add_Pointer_Down_Listener(Joystick_Control);
            Add_Pointer_Up_Listener(Joystick_Control);
            Add_Drag_Listener(Joystick_Control);
        }
    }
}
