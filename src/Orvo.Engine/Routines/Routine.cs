using System.Collections;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Routines;

/// <summary>
/// A running routine: an iterator driven by the world's scheduler on behalf of the component that
/// started it. The handle stops it, and other routines can wait for it. A <see cref="RoutineBody"/>
/// has a routine of its own, made with it, that runs it at every start.
/// </summary>
public sealed class Routine : IWaitCondition
{
    // Room for a routine that waits for a nested one that waits for another, made with the routine.
    private const int NestingRoom = 4;

    private readonly Stack<IEnumerator> _nested = new(NestingRoom);
    private bool _advancing;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Push(body);
    }

    /// <summary>The routine of a reusable body, made ended: its owner comes with its first start.</summary>
    internal Routine()
    {
        Owner = null!;
        IsDone = true;
    }

    public Component Owner { get; private set; }

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Running, or stopped but still inside the step that stopped it.</summary>
    internal bool IsBusy => !IsDone || _advancing;

    /// <summary>How many times the routine has been started again: a body it ran before it started again is free.</summary>
    internal int Restarts { get; private set; }

    /// <summary>The scheduler's slot that runs the routine; a routine started again leaves its old slot behind.</summary>
    internal int ListedAt { get; set; } = -1;

    internal WaitKind Waiting { get; set; }

    /// <summary>The frame, or physics step, in which the routine last yielded.</summary>
    internal long Stamp { get; set; }

    internal double ResumeAt { get; set; }

    internal IWaitCondition? Condition { get; set; }

    public void Stop() => IsDone = true;

    /// <summary>Runs, or runs again, from the body; only once it is no longer busy.</summary>
    internal void Restart(Component owner, IEnumerator body)
    {
        Owner = owner;
        Restarts++;
        IsDone = false;
        Condition = null;
        _nested.Clear();
        Push(body);
    }

    /// <summary>Runs the routine up to its next wait; returns the value yielded, or sets <see cref="IsDone"/>.</summary>
    internal object? Advance()
    {
        _advancing = true;
        try
        {
            return AdvanceToWait();
        }
        finally
        {
            _advancing = false;
        }
    }

    private object? AdvanceToWait()
    {
        while (!IsDone)
        {
            var current = _nested.Peek();
            if (!current.MoveNext())
            {
                _nested.Pop();
                if (_nested.Count == 0)
                {
                    IsDone = true;
                }

                continue;
            }

            if (current.Current is IEnumerator nested)
            {
                Push(nested);
                continue;
            }

            return current.Current;
        }

        return null;
    }

    private void Push(IEnumerator body)
    {
        if (body is RoutineBody reusable)
        {
            reusable.RunBy(this);
        }

        _nested.Push(body);
    }
}
