using System.Collections;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Routines;

/// <summary>
/// A running routine: an iterator driven by the world's scheduler on behalf of the component that
/// started it. The handle stops it, and other routines can wait for it.
/// </summary>
public sealed class Routine : IWaitCondition
{
    private readonly Stack<IEnumerator> _nested = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _nested.Push(body);
    }

    public Component Owner { get; }

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal WaitKind Waiting { get; set; }

    /// <summary>The frame, or physics step, in which the routine last yielded.</summary>
    internal long Stamp { get; set; }

    internal double ResumeAt { get; set; }

    internal IWaitCondition? Condition { get; set; }

    public void Stop() => IsDone = true;

    /// <summary>Runs the routine up to its next wait; returns the value yielded, or sets <see cref="IsDone"/>.</summary>
    internal object? Advance()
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
                _nested.Push(nested);
                continue;
            }

            return current.Current;
        }

        return null;
    }
}
