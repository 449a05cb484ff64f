using System.Collections;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Routines;

/// <summary>
/// Drives the routines of a world. Routines waiting for the physics step resume after each physics
/// step; the others in the routine pass of the frame, once at least one frame has passed since they
/// yielded. A routine stops when it ends, when its handle stops it, or when its component's object
/// is deactivated or destroyed.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _routines = [];
    private int _passes;

    internal RoutineScheduler(World world)
    {
        _world = world;
    }

    public int RunningCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _routines.Count; i++)
            {
                var routine = _routines[i];
                count += routine.ListedAt == i && !routine.IsDone ? 1 : 0;
            }

            return count;
        }
    }

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = Routine_For(owner, body);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            _world.Log.Warning($"{owner.GetType().Name} on '{owner.GameObject.Name}' cannot start a routine while inactive");
            routine.Stop();
            return routine;
        }

        routine.ListedAt = _routines.Count;
        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine.ListedAt == i && routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>A reusable body runs in its own routine, once the run before is over.</summary>
    private static Routine Routine_For(Component owner, IEnumerator body)
    {
        if (body is RoutineBody { OwnRoutine: { IsBusy: false } routine })
        {
            routine.Restart(owner, body);
            return routine;
        }

        return new Routine(owner, body);
    }

    internal void ResumeAfterPhysicsStep() => RunPass(physicsPass: true);

    internal void ResumeFramePass() => RunPass(physicsPass: false);

    private void RunPass(bool physicsPass)
    {
        _passes++;
        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine.ListedAt == i && !routine.IsDone && IsDue(routine, physicsPass))
            {
                Step(routine);
            }
        }

        _passes--;
        if (_passes == 0)
        {
            DropEnded();
        }
    }

    private void DropEnded()
    {
        var kept = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine.ListedAt != i)
            {
                // The slot a routine started again left: it runs on in a later one.
                continue;
            }

            if (routine.IsDone)
            {
                routine.ListedAt = -1;
                continue;
            }

            routine.ListedAt = kept;
            _routines[kept++] = routine;
        }

        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    private bool IsDue(Routine routine, bool physicsPass)
    {
        var time = _world.Time;
        if (physicsPass)
        {
            return routine.Waiting == WaitKind.PhysicsStep && routine.Stamp < time.FixedStepCount;
        }

        return routine.Stamp < time.FrameCount && routine.Waiting switch
        {
            WaitKind.NextFrame => true,
            WaitKind.Seconds => time.TimeAsDouble >= routine.ResumeAt,
            WaitKind.Condition => routine.Condition!.IsDone,
            _ => false,
        };
    }

    private void Step(Routine routine)
    {
        object? yielded;
        try
        {
            yielded = routine.Advance();
        }
        catch (Exception exception)
        {
            routine.Stop();
            _world.Lifecycle.ReportException(routine.Owner, "a routine", exception);
            return;
        }

        if (routine.IsDone)
        {
            return;
        }

        var time = _world.Time;
        switch (yielded)
        {
            case null:
                routine.Waiting = WaitKind.NextFrame;
                routine.Stamp = time.FrameCount;
                break;
            case WaitSeconds seconds:
                routine.Waiting = WaitKind.Seconds;
                routine.Stamp = time.FrameCount;
                routine.ResumeAt = time.TimeAsDouble + seconds.Seconds - TimeTolerance;
                break;
            case IWaitCondition condition:
                routine.Waiting = WaitKind.Condition;
                routine.Stamp = time.FrameCount;
                routine.Condition = condition;
                break;
            default:
                if (ReferenceEquals(yielded, Wait.PhysicsStep))
                {
                    routine.Waiting = WaitKind.PhysicsStep;
                    routine.Stamp = time.FixedStepCount;
                    break;
                }

                _world.Log.Warning($"{routine.Owner.GetType().Name} on '{routine.Owner.GameObject.Name}' yielded {yielded.GetType().Name}, which is no wait; it resumes next frame");
                routine.Waiting = WaitKind.NextFrame;
                routine.Stamp = time.FrameCount;
                break;
        }
    }

    // A wait of one second at 60 frames per second ends on the 60th frame, not the 61st because of rounding.
    private const double TimeTolerance = 1e-6;
}
