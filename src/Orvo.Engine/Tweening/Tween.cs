using Orvo.Engine.Scenes;

namespace Orvo.Engine.Tweening;

/// <summary>
/// A change over game time, run once per frame by the world's <see cref="TweenSystem"/>.
/// <para>Timeline: the delay, once, then <see cref="Loops"/> cycles of <see cref="Duration"/> (-1: endless).
/// A tween counts from the first tween update after it was made, and that update already shows it at
/// time 0. Start values are read when the delay has passed, so a tween starts from wherever its target
/// is by then.</para>
/// <para>Ends: completing shows the end value, then runs OnStepComplete, OnComplete and OnKill; killing
/// leaves the target where it is and runs OnKill; a tween whose target object has been destroyed stops
/// silently, with no callback at all. An endless tween never completes by itself.</para>
/// <para>An ended tween can be restarted: it plays again as if just made, so that something that tweens
/// often keeps one tween instead of making a new one each time.</para>
/// Settings and callbacks are set fluently through <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    // A cycle that lasts a whole number of frames ends on its last frame, not one later to rounding.
    private protected const double TimeTolerance = 1e-6;

    private readonly TweenSystem _system;
    private bool _begun;
    private bool _reachedEnd;
    private double _elapsed;
    private int _loop;

    private protected Tween(TweenSystem system, string kind, object? target, float duration, Ease ease)
    {
        _system = system;
        Kind = kind;
        Target = target;
        Ease = ease;
        Length = system.CheckedDuration(duration, kind);
    }

    /// <summary>The object the tween belongs to: it stops silently once that object is destroyed, and <see cref="TweenSystem.Kill"/> finds it by it.</summary>
    public object? Target { get; }

    /// <summary>Seconds of one cycle.</summary>
    public float Duration => (float)Length;

    public float Delay { get; private set; }

    /// <summary>Number of cycles; -1 for endless.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; internal set; }

    /// <summary>The end value is added to the start value instead of replacing it.</summary>
    public bool IsRelative { get; private set; }

    /// <summary>True until the tween has completed, been killed, or stopped with its target.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused;

    internal string Kind { get; }

    internal bool IsNested => Parent is not null;

    /// <summary>The sequence the tween was placed in.</summary>
    internal Sequence? Parent { get; private set; }

    /// <summary>The tween system's slot that updates the tween; a restarted tween leaves its old slot behind.</summary>
    internal int HeldAt { get; set; } = -1;

    /// <summary>Where the tween begins in its sequence.</summary>
    internal double StartTime { get; private set; }

    /// <summary>The time it was last shown at, from its beginning, delay included.</summary>
    internal double Time { get; private set; } = -1d;

    internal bool HasStarted { get; private set; }

    internal double Length { get; private protected set; }

    internal double FullLength => Loops < 0 ? double.PositiveInfinity : Delay + (Length * Loops);

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    internal bool IsTargetDestroyed => Target switch
    {
        Component component => component.IsDestroyed,
        GameObject gameObject => gameObject.IsDestroyed,
        Transform transform => transform.GameObject.IsDestroyed,
        _ => false,
    };

    private protected TweenSystem Owner => _system;

    public void Pause()
    {
        if (!IsRefusedInSequence(nameof(Pause)))
        {
            IsPaused = true;
        }
    }

    public void Play()
    {
        if (!IsRefusedInSequence(nameof(Play)))
        {
            IsPaused = false;
        }
    }

    /// <summary>
    /// Jumps to the end value of the last loop (an endless tween: to the end of its current cycle)
    /// and runs the completion callbacks now. A tween that has not started yet takes its start values first.
    /// </summary>
    public void Complete()
    {
        if (!IsActive || IsRefusedInSequence(nameof(Complete)))
        {
            return;
        }

        if (IsTargetDestroyed)
        {
            Stop();
            return;
        }

        Run(double.PositiveInfinity);
    }

    /// <summary>Stops the tween where it is and runs OnKill; with <paramref name="complete"/>, completes it instead.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Complete();
            return;
        }

        IsActive = false;
        Fire(KillCallback, "OnKill");
    }

    /// <summary>
    /// Plays an ended tween again from its beginning, as if it had just been made: it takes its start
    /// values anew and keeps its settings and callbacks. A sequence restarts with everything in it.
    /// </summary>
    public void Restart()
    {
        if (IsRefusedInSequence(nameof(Restart)))
        {
            return;
        }

        if (IsActive)
        {
            _system.Warn($"The {this} is still playing: complete or kill it before restarting it");
            return;
        }

        Rewind();
        _system.Hold(this);
    }

    public override string ToString() => $"{Kind} tween on {TargetName()}";

    internal void Update(float deltaTime)
    {
        if (!IsActive || IsPaused || IsNested)
        {
            return;
        }

        if (IsTargetDestroyed)
        {
            Stop();
            return;
        }

        if (_begun)
        {
            _elapsed += deltaTime;
        }

        Run(_elapsed);
    }

    /// <summary>
    /// Shows the tween at a time from its beginning, delay included. Positive infinity stands for the
    /// end of the last cycle, or of the current one when the tween is endless.
    /// </summary>
    internal void Goto(double time)
    {
        var previous = Time;
        Time = time;
        if (time < Delay - TimeTolerance)
        {
            RewindBeforeDelay(previous);
            return;
        }

        if (!HasStarted && !StartPlaying())
        {
            return;
        }

        if (time < previous)
        {
            _reachedEnd = false;
        }

        Locate(Math.Max(0d, time - Delay), out var loop, out var inLoop, out var atEnd);
        if (loop > _loop && !FinishLoopsBefore(loop))
        {
            return;
        }

        _loop = loop;
        Render(loop, inLoop);
        Fire(UpdateCallback, "OnUpdate");
        if (atEnd && !_reachedEnd && IsActive)
        {
            ReachEnd();
        }
    }

    /// <summary>Ends the tween without any callback: its target is gone, or it failed.</summary>
    internal void Stop() => IsActive = false;

    internal void NestAt(Sequence parent, double startTime)
    {
        Parent = parent;
        StartTime = startTime;
    }

    /// <summary>Why the tween cannot be placed in a sequence, or null when it can.</summary>
    internal string? WhyNotNestable() =>
        !IsActive ? "it has ended" : IsNested ? "it is in a sequence already" : _begun ? "it has started" : null;

    internal void ApplyDelay(float delay)
    {
        if (CanChangeTiming("delay"))
        {
            Delay = _system.CheckedDuration(delay, Kind);
            Parent?.Remeasure();
        }
    }

    internal virtual void ApplyDuration(float duration)
    {
        if (CanChangeTiming("duration"))
        {
            Length = _system.CheckedDuration(duration, Kind);
            Parent?.Remeasure();
        }
    }

    internal void ApplyLoops(int loops, LoopType loopType)
    {
        if (!CanChangeTiming("loops"))
        {
            return;
        }

        if (loops == 0 || loops < -1)
        {
            _system.Warn($"The {this} was given {loops} loops; it plays once (use -1 for endless)");
            loops = 1;
        }

        Loops = loops;
        LoopType = CheckedLoopType(loopType);
        Parent?.Remeasure();
    }

    internal void ApplyRelative(bool relative)
    {
        if (HasStarted)
        {
            _system.Warn($"The {this} has taken its start value already, so it stays {(IsRelative ? "relative" : "absolute")}");
            return;
        }

        IsRelative = relative;
    }

    private protected virtual LoopType CheckedLoopType(LoopType loopType) => loopType;

    /// <summary>Back to the state the tween was made in; a sequence takes what it holds back with it.</summary>
    internal virtual void Rewind()
    {
        _begun = false;
        _reachedEnd = false;
        _elapsed = 0d;
        _loop = 0;
        IsActive = true;
        IsPaused = false;
        HasStarted = false;
        Time = -1d;
    }

    private protected virtual void CaptureStart()
    {
    }

    /// <summary>Shows the tween at a time within one of its cycles.</summary>
    private protected abstract void Render(int loop, double inLoop);

    /// <summary>Eased progress through a cycle, played backwards on the return legs of back-and-forth loops.</summary>
    private protected double Progress(int loop, double inLoop)
    {
        var fraction = Length > 0d ? Math.Clamp(inLoop / Length, 0d, 1d) : 1d;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            fraction = 1d - fraction;
        }

        // The linear curve stays in double precision, so that sequence callbacks land on their frame.
        return Ease == Ease.Linear ? fraction : Easing.Evaluate(Ease, (float)fraction);
    }

    /// <summary>How many times the change has been added on by the start of a cycle.</summary>
    private protected int Increments(int loop) => LoopType == LoopType.Incremental ? loop : 0;

    private protected void Fire(Action? callback, string name)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception exception)
        {
            _system.Report(this, name, exception);
        }
    }

    private void Run(double time)
    {
        _begun = true;
        try
        {
            Goto(time);
        }
        catch (Exception exception)
        {
            // A getter or setter that throws would throw every frame: the tween ends here.
            Stop();
            _system.Report(this, "its update", exception);
        }
    }

    private bool StartPlaying()
    {
        HasStarted = true;
        CaptureStart();
        Fire(StartCallback, "OnStart");
        return IsActive;
    }

    private void RewindBeforeDelay(double previous)
    {
        _reachedEnd = false;
        if (HasStarted && previous >= Delay - TimeTolerance)
        {
            _loop = 0;
            Render(0, 0d);
            Fire(UpdateCallback, "OnUpdate");
        }
    }

    private void Locate(double time, out int loop, out double inLoop, out bool atEnd)
    {
        atEnd = false;
        if (double.IsPositiveInfinity(time))
        {
            loop = Loops < 0 ? _loop : Loops - 1;
            inLoop = Length;
            atEnd = true;
        }
        else if (double.IsPositiveInfinity(Length))
        {
            loop = 0;
            inLoop = time;
        }
        else if (Length <= 0d)
        {
            loop = Loops < 0 ? 0 : Loops - 1;
            inLoop = 0d;
            atEnd = Loops >= 0;
        }
        else if (Loops >= 0 && time >= (Length * Loops) - TimeTolerance)
        {
            loop = Loops - 1;
            inLoop = Length;
            atEnd = true;
        }
        else
        {
            loop = (int)Math.Floor((time + TimeTolerance) / Length);
            inLoop = Math.Max(0d, time - (loop * Length));
        }
    }

    private bool FinishLoopsBefore(int loop)
    {
        // The end of the cycle it was in is shown first, so that a sequence runs what was left of it.
        Render(_loop, Length);
        for (var finished = _loop; finished < loop && IsActive; finished++)
        {
            Fire(StepCompleteCallback, "OnStepComplete");
        }

        return IsActive;
    }

    private void ReachEnd()
    {
        _reachedEnd = true;
        Fire(StepCompleteCallback, "OnStepComplete");
        if (!IsActive)
        {
            return;
        }

        if (IsNested)
        {
            Fire(CompleteCallback, "OnComplete");
            return;
        }

        IsActive = false;
        Fire(CompleteCallback, "OnComplete");
        Fire(KillCallback, "OnKill");
    }

    /// <summary>Timing may change until the tween begins; in a sequence, until the outermost sequence begins.</summary>
    private protected bool CanChangeTiming(string setting)
    {
        var outermost = this;
        while (outermost.Parent is { } parent)
        {
            outermost = parent;
        }

        if (!outermost._begun)
        {
            return true;
        }

        _system.Warn($"The {this} has {(IsNested ? "begun in its sequence" : "started")}, so its {setting} setting is ignored");
        return false;
    }

    private bool IsRefusedInSequence(string action)
    {
        if (IsNested)
        {
            _system.Warn($"The {this} plays inside a sequence: {action} the sequence instead");
        }

        return IsNested;
    }

    private string TargetName() => Target switch
    {
        null => "no target",
        GameObject gameObject => $"'{gameObject.Name}'",
        Transform transform => $"'{transform.GameObject.Name}'",
        _ => Target.ToString() ?? Target.GetType().Name,
    };
}
