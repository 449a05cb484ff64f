namespace Orvo.Game;

/// <summary>An event with one <see cref="Event_Payload"/>: its listeners are called in order of subscription.</summary>
public sealed class Event_1p
{
    private readonly List<Action<Event_Payload>> _listeners = [];

    public void Add_Listener(Action<Event_Payload> listener) => _listeners.Add(listener);

    public void Remove_Listener(Action<Event_Payload> listener) => _listeners.Remove(listener);

    public void Invoke(Event_Payload payload)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i](payload);
        }
    }
}
