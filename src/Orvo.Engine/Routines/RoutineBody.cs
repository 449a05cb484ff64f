using System.Collections;

namespace Orvo.Engine.Routines;

/// <summary>
/// The body of a routine written as a class of numbered steps instead of an iterator method, so that one
/// object runs again each time it is wanted: an iterator method makes a new object at every start, and
/// something that starts routines while the game plays must not. Rewind a body before each run and set
/// what the run needs; start it, or yield it from another routine, as any iterator.
/// <para>A body is busy from its rewinding until the routine that runs it has ended or been stopped.
/// The routine started with a body is one handle for every run of it: the handle stands for the latest.</para>
/// </summary>
public abstract class RoutineBody : IEnumerator
{
    private readonly WaitSeconds _seconds = new(0f);
    private int _step;
    private bool _rewound;
    private Routine? _runBy;
    private int _runByRestarts;

    public object? Current { get; private set; }

    /// <summary>True from the rewinding until the run is over; a busy body must not be rewound.</summary>
    public bool IsBusy => _rewound && (_runBy is null || (_runBy.IsBusy && _runBy.Restarts == _runByRestarts));

    /// <summary>The routine that runs the body whenever it is started, made with it so that a start makes nothing.</summary>
    internal Routine OwnRoutine { get; } = new();

    /// <summary>Ready to run from its first step.</summary>
    public void Rewind()
    {
        _step = 0;
        _rewound = true;
        _runBy = null;
        Current = null;
    }

    public bool MoveNext()
    {
        if (!Step(_step++, out var wait))
        {
            Current = null;
            return false;
        }

        Current = wait;
        return true;
    }

    void IEnumerator.Reset() => Rewind();

    internal void RunBy(Routine routine)
    {
        _runBy = routine;
        _runByRestarts = routine.Restarts;
    }

    /// <summary>Runs the numbered step of the run, up to its wait; false when the run ends without one.</summary>
    protected abstract bool Step(int step, out object? wait);

    /// <summary>A wait for seconds of game time, one object reused for every wait of this body.</summary>
    protected WaitSeconds Seconds(float seconds)
    {
        _seconds.Seconds = seconds;
        return _seconds;
    }
}
