namespace Orvo.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline, played as one tween: it can have a delay, loop
/// (restart or back and forth), complete and be killed. Build it before its first update.
/// <para>A tween in a sequence takes its start values when the sequence reaches it. Callbacks run when
/// the sequence plays forward past their time, in every cycle; completing runs the ones still ahead.
/// A tween that loops endlessly makes the whole sequence endless: it then never ends a cycle of its own.</para>
/// <para>Until the sequence begins, what it holds may still be retimed (delay, loops, duration); it then
/// lasts as long as its content asks. Restarted, it plays its content again as placed.</para>
/// </summary>
public sealed class Sequence : Tween
{
    // Before every tween and callback, so that what is placed at time 0 runs on the first update.
    private const double BeforeStart = -1d;

    private readonly List<Tween> _tweens = [];
    private readonly List<SequenceCallback> _callbacks = [];
    private double _lastPlacedAt;

    // How long the intervals appended so far make it, whatever the tweens placed in it last.
    private double _intervalsEnd;
    private double _playhead = BeforeStart;
    private int _renderedLoop = -1;

    internal Sequence(TweenSystem system, object? target)
        : base(system, "sequence", target, 0f, Ease.Linear)
    {
    }

    /// <summary>Places a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(tween, Length);

    /// <summary>Places a tween to start together with the one placed last.</summary>
    public Sequence Join(Tween tween) => Place(tween, _lastPlacedAt);

    /// <summary>Places a tween at a time from the start of the sequence.</summary>
    public Sequence Insert(float atTime, Tween tween) => Place(tween, Owner.CheckedDuration(atTime, Kind));

    public Sequence AppendInterval(float seconds)
    {
        if (CanBuild())
        {
            Length += Owner.CheckedDuration(seconds, Kind);
            _intervalsEnd = Length;
        }

        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(Length, callback);

    public Sequence InsertCallback(float atTime, Action callback) => PlaceCallback(Owner.CheckedDuration(atTime, Kind), callback);

    private protected override LoopType CheckedLoopType(LoopType loopType)
    {
        if (loopType != LoopType.Incremental)
        {
            return loopType;
        }

        Owner.Warn($"A {this} cannot loop incrementally: it restarts on each loop instead");
        return LoopType.Restart;
    }

    internal override void ApplyDuration(float duration) =>
        Owner.Warn($"A {this} lasts as long as what it holds: retime the tweens in it instead");

    /// <summary>Takes the length from the content again, after one of its tweens was retimed.</summary>
    internal void Remeasure()
    {
        var length = _intervalsEnd;
        foreach (var tween in _tweens)
        {
            length = Math.Max(length, tween.StartTime + tween.FullLength);
        }

        foreach (var callback in _callbacks)
        {
            length = Math.Max(length, callback.Time);
        }

        Length = length;
        Parent?.Remeasure();
    }

    internal override void Rewind()
    {
        base.Rewind();
        _playhead = BeforeStart;
        _renderedLoop = -1;
        foreach (var tween in _tweens)
        {
            tween.Rewind();
        }
    }

    private protected override void Render(int loop, double inLoop)
    {
        if (loop != _renderedLoop)
        {
            // A new cycle of a restarting sequence begins with every tween back at its start.
            if (LoopType == LoopType.Restart)
            {
                MoveTo(BeforeStart);
            }

            _renderedLoop = loop;
        }

        MoveTo(double.IsPositiveInfinity(Length) ? inLoop : Length * Progress(loop, inLoop));
    }

    private Sequence Place(Tween tween, double atTime)
    {
        if (!CanBuild())
        {
            return this;
        }

        var reason = ReferenceEquals(tween, this) ? "a sequence cannot hold itself" : tween.WhyNotNestable();
        if (reason is not null)
        {
            Owner.Warn($"The {tween} cannot be placed in a {this}: {reason}");
            return this;
        }

        tween.NestAt(this, atTime);
        _tweens.Insert(IndexAfter(atTime), tween);
        _lastPlacedAt = atTime;
        Length = Math.Max(Length, atTime + tween.FullLength);
        return this;
    }

    private Sequence PlaceCallback(double atTime, Action callback)
    {
        if (!CanBuild())
        {
            return this;
        }

        var index = _callbacks.Count;
        while (index > 0 && _callbacks[index - 1].Time > atTime)
        {
            index--;
        }

        _callbacks.Insert(index, new SequenceCallback(atTime, callback));
        Length = Math.Max(Length, atTime);
        return this;
    }

    /// <summary>Tweens stay in order of their start, those placed earlier first among equal starts.</summary>
    private int IndexAfter(double atTime)
    {
        var index = _tweens.Count;
        while (index > 0 && _tweens[index - 1].StartTime > atTime)
        {
            index--;
        }

        return index;
    }

    private bool CanBuild()
    {
        var reason = IsNested ? "it has been placed in another sequence"
            : !IsActive ? "it has ended"
            : Time >= 0d ? "it has started"
            : null;
        if (reason is not null)
        {
            Owner.Warn($"The {this} cannot change: {reason}");
        }

        return reason is null;
    }

    private void MoveTo(double playhead)
    {
        var from = _playhead;
        if (playhead >= from)
        {
            PlayForward(playhead);
            _playhead = playhead;
            RunCallbacksPassed(from, playhead);
        }
        else
        {
            PlayBackward(playhead);

            // Back at the beginning, as at the turn of a back-and-forth loop, what stands at time 0 is ahead again.
            _playhead = playhead <= TimeTolerance ? BeforeStart : playhead;
        }
    }

    // Later tweens are shown after earlier ones, so where two touch the same value the later one wins.
    private void PlayForward(double playhead)
    {
        for (var i = 0; i < _tweens.Count && IsActive; i++)
        {
            var tween = _tweens[i];
            var time = playhead - tween.StartTime;
            if (time >= -TimeTolerance)
            {
                Show(tween, Math.Min(Math.Max(time, 0d), tween.FullLength));
            }
        }
    }

    // Going back, later tweens unwind first, so that each earlier one takes over from a consistent state.
    private void PlayBackward(double playhead)
    {
        for (var i = _tweens.Count - 1; i >= 0 && IsActive; i--)
        {
            var tween = _tweens[i];
            if (tween.HasStarted)
            {
                Show(tween, Math.Clamp(playhead - tween.StartTime, BeforeStart, tween.FullLength));
            }
        }
    }

    private static void Show(Tween tween, double time)
    {
        if (!tween.IsActive || time == tween.Time)
        {
            return;
        }

        if (tween.IsTargetDestroyed)
        {
            tween.Stop();
            return;
        }

        tween.Goto(time);
    }

    private void RunCallbacksPassed(double from, double to)
    {
        for (var i = 0; i < _callbacks.Count && IsActive; i++)
        {
            var callback = _callbacks[i];
            if (callback.Time > from + TimeTolerance && callback.Time <= to + TimeTolerance)
            {
                Fire(callback.Action, "a sequence callback");
            }
        }
    }
}
