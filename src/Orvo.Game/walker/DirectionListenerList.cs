namespace Orvo.Game;

/// <summary>
/// The listeners of a change of walking style, called in order of registration with the new style and
/// a completion callback (or none). A pass walks the live list by index, as every listener list of the
/// game does; removing takes out the first equal entry.
/// </summary>
public sealed class DirectionListenerList
{
    private readonly List<Action<Direction, Action?>> _listeners = [];

    public void Add(Action<Direction, Action?> listener) => _listeners.Add(listener);

    public void Remove(Action<Direction, Action?> listener) => _listeners.Remove(listener);

    public void Call(Direction direction, Action? callback)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i](direction, callback);
        }
    }
}
