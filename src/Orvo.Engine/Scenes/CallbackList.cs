namespace Orvo.Engine.Scenes;

/// <summary>
/// The components that get one kind of per-frame callback, in registration order. It is walked by
/// index over the live list: a component added during a pass is called in that pass, a removed one
/// leaves a hole that is closed once no pass is running. Nothing here allocates in steady state.
/// </summary>
internal sealed class CallbackList
{
    private Component?[] _items = new Component?[16];
    private int _count;
    private int _holes;
    private int _passes;

    public int Count => _count - _holes;

    public void Add(Component component)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[_count++] = component;
    }

    public void Remove(Component component)
    {
        for (var i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_items[i], component))
            {
                _items[i] = null;
                _holes++;
                CompactIfIdle();
                return;
            }
        }
    }

    public void BeginPass() => _passes++;

    public void EndPass()
    {
        _passes--;
        CompactIfIdle();
    }

    /// <summary>The entry at the index, or null for a hole; valid for indices below <see cref="Length"/>.</summary>
    public Component? this[int index] => _items[index];

    /// <summary>The current length of the walk, holes included; it grows when components are added during a pass.</summary>
    public int Length => _count;

    private void CompactIfIdle()
    {
        if (_passes > 0 || _holes == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            if (_items[read] is { } item)
            {
                _items[write++] = item;
            }
        }

        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
