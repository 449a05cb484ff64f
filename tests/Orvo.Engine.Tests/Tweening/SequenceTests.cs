/*
 * Tests how a sequence places tweens and callbacks on one timeline and how it loops, completes
 * early, is killed or refuses a tween. Each test builds a sequence on a TweenStage, moves it on by
 * whole frames and compares values or noted events, whose number after the "@" is the frame. The
 * expected numbers follow from 60 frames a second with the first frame at time 0, so a moment of T
 * seconds falls on frame 1 + 60 * T.
 */
using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

public sealed class SequenceTests
{
    [Fact]
    public void Placed_tweens_and_callbacks_run_at_their_times()
    {
        // "a" and "b" begin at 0 and "a" ends at 0.5, so after the interval "c" runs from 0.75 to
        // 1.25, frames 46 to 76. "d" is inserted at 0.25 and waits 0.1 more, which makes it start
        // at 0.35, frame 22.
        var stage = new TweenStage();
        var sequence = stage.Tweens.Sequence()
            .Append(stage.Watch(stage.ValueTween(1f, 0.5f), "a"))
            .Join(stage.Watch(stage.ValueTween(1f, 0.25f), "b"))
            .AppendInterval(0.25f)
            .Append(stage.Watch(stage.ValueTween(1f, 0.5f), "c"))
            .Insert(0.25f, stage.Watch(stage.ValueTween(1f, 0.25f).SetDelay(0.1f), "d"))
            .InsertCallback(0f, () => stage.Note("at 0"))
            .InsertCallback(0.5f, () => stage.Note("at 0.5"))
            .AppendCallback(() => stage.Note("at the end"));
        stage.Watch(sequence, "sequence");

        // Goes well past frame 76, so an event that came too late or twice would show up in the
        // list.
        stage.Step(100);

        Assert.Equal(1.25f, sequence.Duration);
        // The order within a frame counts too: at frame 31 "a" completes before the callback
        // placed at 0.5, and the sequence completes after all it holds.
        Assert.Equal(
            [
                "sequence start@1", "a start@1", "b start@1", "at 0@1",
                "b step@16", "b complete@16",
                "d start@22",
                "a step@31", "a complete@31", "at 0.5@31",
                "d step@37", "d complete@37",
                "c start@46",
                "c step@76", "c complete@76", "at the end@76",
                "sequence step@76", "sequence complete@76", "sequence kill@76",
            ],
            stage.Events);
    }

    [Fact]
    public void Appended_colour_tweens_each_start_from_where_the_one_before_ended()
    {
        var stage = new TweenStage();
        var shine = stage.Colored;
        var colors = new List<Color>();
        var black = new Color(0f, 0f, 0f, 1f);
        stage.Tweens.Sequence()
            .Append(shine.TweenColor(Color.White, 0.2f).OnComplete(() => colors.Add(shine.Color)))
            .Append(shine.TweenColor(black, 0.2f).OnStart(() => colors.Add(shine.Color)))
            .Append(shine.TweenColor(Color.White, 0.2f))
            .Append(shine.TweenColor(black, 0.2f))
            .OnComplete(() => shine.GameObject.SetActive(false));

        // 0.2 seconds are 12 frames, so at frame 13 the first tween ends and the second starts.
        // Both callbacks therefore see white: the second tween takes its start value then, not
        // when it was built.
        stage.Step(13);
        Assert.Equal([Color.White, Color.White], colors);

        // Frame 49 is 0.8 seconds, the end of the fourth tween, where the completion callback
        // switches the object off.
        stage.Step(36);
        Assert.Equal(black, shine.Color);
        Assert.False(shine.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_restarting_sequence_puts_its_tweens_back_and_runs_its_callbacks_every_cycle()
    {
        var stage = new TweenStage();
        var sequence = stage.Tweens.Sequence()
            .Append(stage.Item.TweenLocalPosition(new Vector3(1f, 0f, 0f), 0.25f).SetEase(Ease.Linear))
            .Append(stage.Item.TweenLocalPosition(new Vector3(1f, 1f, 0f), 0.25f).SetEase(Ease.Linear))
            .InsertCallback(0.25f, () => stage.Note("corner"))
            .SetLoops(2);

        // Frame 30 is 0.4833 seconds, so the second tween has run 0.2333 of its 0.25 seconds:
        // 0.9333.
        stage.Step(30);
        Assert.Equal(new Vector3(1f, 0.9333f, 0f), stage.Item.LocalPosition, new Vector3Comparer(1e-3f));
        stage.Step();
        // Frame 31 is the end of the first cycle and also the start of the second, and the start
        // wins: both tweens are back at zero.
        Assert.Equal(Vector3.Zero, stage.Item.LocalPosition, new Vector3Comparer(1e-5f));
        stage.Step(8);
        // Frame 39 is 0.1333 seconds into the second cycle, and 0.1333 / 0.25 gives 0.5333.
        Assert.Equal(new Vector3(0.5333f, 0f, 0f), stage.Item.LocalPosition, new Vector3Comparer(1e-3f));

        stage.Step(22);
        Assert.False(sequence.IsActive);
        // After the last cycle nothing restarts, so the position stays at the end.
        Assert.Equal(new Vector3(1f, 1f, 0f), stage.Item.LocalPosition);
        Assert.Equal(["corner@16", "corner@46"], stage.Events);
    }

    [Fact]
    public void A_back_and_forth_sequence_plays_its_tweens_backwards_to_the_start()
    {
        var stage = new TweenStage();
        var sequence = stage.Tweens.Sequence()
            .Append(stage.Item.TweenLocalPosition(new Vector3(1f, 0f, 0f), 0.25f).SetEase(Ease.Linear))
            .Append(stage.Item.TweenLocalPosition(new Vector3(1f, 1f, 0f), 0.25f).SetEase(Ease.Linear))
            .InsertCallback(0f, () => stage.Note("leave"))
            .SetLoops(4, LoopType.Yoyo);

        stage.Step(31);
        Assert.Equal(new Vector3(1f, 1f, 0f), stage.Item.LocalPosition);
        stage.Step(18);
        // Frame 49 is 0.3 seconds into the backward cycle, which is the forward state at 0.2
        // seconds: 0.2 / 0.25 = 0.8 along x, with the second tween fully undone.
        Assert.Equal(new Vector3(0.8f, 0f, 0f), stage.Item.LocalPosition, new Vector3Comparer(1e-4f));
        stage.Step(12);
        Assert.Equal(Vector3.Zero, stage.Item.LocalPosition, new Vector3Comparer(1e-5f));

        stage.Step(60);
        Assert.False(sequence.IsActive);
        // Four cycles end at 2 seconds, frame 121, and an even number of them finishes at the
        // start.
        Assert.Equal(Vector3.Zero, stage.Item.LocalPosition);
        // The callback at time 0 runs as the forward cycles set out, at frames 1 and 61, but not
        // when a backward cycle arrives there, as at frame 121.
        Assert.Equal(["leave@1", "leave@61"], stage.Events);
    }

    [Fact]
    public void Completing_a_sequence_sets_every_value_to_its_end_and_runs_what_was_still_ahead()
    {
        // A cross-fade of two layer weights, completed early by the next one.
        var stage = new TweenStage();
        var weights = new float[2];
        var written = new float[2];
        var fromWeight = 1f;
        var toWeight = 0f;
        var sequence = stage.Tweens.Sequence()
            .Append(stage.Tweens.To(() => fromWeight, w => fromWeight = w, 0f, 0.5f).OnUpdate(() => written[0] = fromWeight))
            .Join(stage.Tweens.To(() => toWeight, w => toWeight = w, 1f, 0.5f).OnUpdate(() => written[1] = toWeight))
            .InsertCallback(0.4f, () => stage.Note("late call"))
            .OnComplete(() => stage.Note("faded"));
        // Frame 10 is 0.15 seconds, before the callback at 0.4 and well before the end at 0.5.
        stage.Step(10);

        sequence.Complete();
        weights[0] = fromWeight;
        weights[1] = toWeight;

        Assert.Equal([0f, 1f], weights);
        // Filled only by the update callbacks, so this shows that Complete runs them too, after
        // the final values are set.
        Assert.Equal([0f, 1f], written);
        // The skipped callback runs first, then the completion, both within frame 10 because
        // Complete does its work at once.
        Assert.Equal(["late call@10", "faded@10"], stage.Events);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_killed_sequence_stops_its_tweens_where_they_are()
    {
        var stage = new TweenStage();
        var sequence = stage.Tweens.Sequence()
            .Append(stage.ValueTween(1f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => stage.Note("never"))
            .OnKill(() => stage.Note("killed"));
        // Frame 31 is half of the one-second tween, so the value stands at 0.5 and the callback at
        // its end is still ahead.
        stage.Step(31);

        sequence.Kill();
        stage.Step(60);

        Assert.Equal(0.5f, stage.Value, 1e-4f);
        Assert.Equal(["killed@31"], stage.Events);
    }

    [Fact]
    public void A_sequence_holding_endless_tweens_plays_them_endlessly()
    {
        // The display of the fever shoes: a spin adding 10 degrees each 0.05 s beside an endless bob.
        var stage = new TweenStage();
        var shoes = stage.Item;
        var sequence = stage.Tweens.Sequence()
            .Join(shoes.TweenLocalRotation(new Vector3(0f, 10f, 0f), 0.05f).SetLoops(-1, LoopType.Incremental))
            .Join(shoes.TweenLocalPositionY(0.4f, 0.5f).SetLoops(-1, LoopType.Yoyo))
            .SetLoops(-1, LoopType.Yoyo);

        // After 1.5 seconds the spin has made 30 steps of 10 degrees, 300 in all, and the bob is
        // at the top of its third leg.
        stage.Step(1 + 90);
        Assert.Equal(300f, shoes.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(0.4f, shoes.LocalPosition.Y, 1e-4f);

        stage.Step(30);
        // At 2 seconds the spin has reached 400 degrees, which reads as 40, and the bob is down
        // again. The sequence never turns back, because with endless tweens its first cycle has no
        // end.
        Assert.Equal(40f, shoes.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(0f, shoes.LocalPosition.Y, 1e-4f);
        Assert.True(sequence.IsActive);

        sequence.Kill();
        stage.Step(10);
        Assert.Equal(40f, shoes.LocalEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void A_tween_that_has_started_is_not_placed_and_runs_on_by_itself()
    {
        var stage = new TweenStage();
        var running = stage.ValueTween(1f, 0.5f);
        // One frame is enough to start the tween, after which Append refuses it with a warning and
        // the sequence stays empty with a duration of 0.
        stage.Step();

        var sequence = stage.Tweens.Sequence().Append(running);
        stage.Step(30);

        Assert.Equal(0f, sequence.Duration);
        // Frame 31 is 0.5 seconds after its start, so the refused tween has reached its end
        // without the sequence.
        Assert.Equal(1f, stage.Value);
        Assert.Contains(stage.Test.Lines.Warnings, line => line.Contains("cannot be placed in a sequence tween on no target: it has started", StringComparison.Ordinal));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must then share a hash code, which only
        /// a constant can ensure.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
