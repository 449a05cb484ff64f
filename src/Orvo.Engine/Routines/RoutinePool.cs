namespace Orvo.Engine.Routines;

/// <summary>
/// Bodies of one kind of routine for an owner that may run several at once: it hands out one that is
/// not busy, and makes another only when all are. An owner that knows how many it will run at once
/// has them made with the pool.
/// </summary>
public sealed class RoutinePool<T>
    where T : RoutineBody
{
    private readonly List<T> _bodies = [];
    private readonly Func<T> _make;

    public RoutinePool(Func<T> make, int ready = 0)
    {
        _make = make;
        for (var i = 0; i < ready; i++)
        {
            _bodies.Add(make());
        }
    }

    /// <summary>A rewound body; set what its run needs, then start it.</summary>
    public T Take()
    {
        foreach (var body in _bodies)
        {
            if (!body.IsBusy)
            {
                body.Rewind();
                return body;
            }
        }

        var made = _make();
        _bodies.Add(made);
        made.Rewind();
        return made;
    }
}
