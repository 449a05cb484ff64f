namespace Orvo.Engine.Routines;

/// <summary>
/// Bodies of one kind of routine for an owner that may run several at once: it hands out one that is
/// not busy, and makes another only when all are.
/// </summary>
public sealed class RoutinePool<T>(Func<T> make)
    where T : RoutineBody
{
    private readonly List<T> _bodies = [];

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

        var made = make();
        _bodies.Add(made);
        made.Rewind();
        return made;
    }
}
