using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// A local event hub. Events are named by enumeration values: the same type and value name the same
/// event, so equal numbers of two enumerations are different events. An event name has a payload event
/// and an argument-less one, which never trigger each other.
/// </summary>
public sealed class Event_Target : Component
{
    private Dictionary<Enum, Event_1p>? eventDictionary;
    private Dictionary<Enum, Listener_List>? eventDictionary_np;

    public void On_Event(Enum eventName, Action<Event_Payload> listener)
    {
        var events = Payload_Events();
        if (!events.TryGetValue(eventName, out var payload_event))
        {
            payload_event = new Event_1p();
            events[eventName] = payload_event;
        }

        payload_event.Add_Listener(listener);
    }

    public void On_Event(Enum eventName, Action listener)
    {
        var events = Plain_Events();
        if (!events.TryGetValue(eventName, out var plain_event))
        {
            plain_event = new Listener_List();
            events[eventName] = plain_event;
        }

        plain_event.Add(listener);
    }

    public void Off_Event(Enum eventName, Action<Event_Payload> listener)
    {
        if (Payload_Events().TryGetValue(eventName, out var payload_event))
        {
            payload_event.Remove_Listener(listener);
        }
    }

    public void Off_Event(Enum eventName, Action listener)
    {
        if (Plain_Events().TryGetValue(eventName, out var plain_event))
        {
            plain_event.Remove(listener);
        }
    }

    public void Emit_Event(Enum eventName, Event_Payload param1)
    {
        if (Payload_Events().TryGetValue(eventName, out var payload_event))
        {
            payload_event.Invoke(param1);
        }
    }

    public void Emit_Event(Enum eventName)
    {
        if (Plain_Events().TryGetValue(eventName, out var plain_event))
        {
            plain_event.Call();
        }
    }

    private Dictionary<Enum, Event_1p> Payload_Events() => eventDictionary ??= [];

    private Dictionary<Enum, Listener_List> Plain_Events() => eventDictionary_np ??= [];
}
