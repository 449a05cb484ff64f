namespace Orvo.Game;

/// <summary>
/// Callbacks called in order of registration. A pass walks the live list by index: a callback added
/// during the pass is called in it, and one that removes itself lets the next slide into its place and
/// miss that pass. Two callbacks on the same object and method are equal, so removing with a freshly
/// made one takes out the first equal entry.
/// </summary>
public sealed class Listener_List
{
    private readonly List<Action> _listeners = [];

    /// <summary>Appends the callback unless an equal one is there already.</summary>
    public void Add_Unique(Action listener)
    {
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    /// <summary>Appends the callback, also when an equal one is there: it is then called twice.</summary>
    public void Add(Action listener) => _listeners.Add(listener);

    public void Remove(Action listener) => _listeners.Remove(listener);

    public void Call()
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i]();
        }
    }
}
