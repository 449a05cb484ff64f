/*
 * Checks how tweens repeat: where each loop type ends, what its second cycle shows, how often the
 * step callback runs, and what completing an endless loop does. The tests count frames exactly:
 * the first step shows time zero, so a run of n frames ends on step n + 1. Watched tweens log
 * their callbacks with the frame number, and the tests compare that log with the cycle count.
 */
using System.Numerics;
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

public sealed class TweenLoopTests
{
    [Theory]
    [InlineData(LoopType.Restart, 3, 1f)]
    [InlineData(LoopType.Yoyo, 1, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    [InlineData(LoopType.Incremental, 3, 3f)]
    public void Loops_end_where_their_last_cycle_ends_and_report_every_cycle(LoopType loopType, int loops, float end)
    {
        var stage = new TweenStage();
        var tween = stage.Watch(stage.ValueTween(1f, 0.5f).SetLoops(loops, loopType), "loop");

        // A cycle of 0.5 s is 30 frames, so three loops end on step 91. A Yoyo ends at 1 after an
        // odd number of loops and at 0 after an even one.
        stage.Step(1 + (30 * loops));

        Assert.False(tween.IsActive);
        Assert.Equal(end, stage.Value);
        Assert.Equal(loops, stage.Events.Count(e => e.StartsWith("loop step", StringComparison.Ordinal)));
        Assert.Single(stage.Events, e => e.StartsWith("loop complete", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 0.25f)]
    [InlineData(LoopType.Yoyo, 0.25f, 0.75f)]
    [InlineData(LoopType.Incremental, 0.25f, 1.25f)]
    public void The_second_cycle_plays_by_its_loop_type(LoopType loopType, float inFirst, float inSecond)
    {
        var stage = new TweenStage();
        stage.ValueTween(1f, 1f).SetEase(Ease.Linear).SetLoops(2, loopType);

        stage.Step(16);
        Assert.Equal(inFirst, stage.Value, 1e-4f);
        // Step 76 shows 1.25 s, a quarter into the second cycle: Restart is again at 0.25, Yoyo is
        // on its way back at 1 - 0.25, and Incremental has 1 + 0.25.
        stage.Step(60);
        Assert.Equal(inSecond, stage.Value, 1e-4f);
    }

    [Fact]
    public void Back_and_forth_turns_at_the_end_value_and_counts_each_way()
    {
        var stage = new TweenStage();
        // The callback reads the value itself, so the exact 1 and 0 show that the turning frame
        // lands on the end before the callback runs.
        stage.ValueTween(1f, 0.5f).SetLoops(4, LoopType.Yoyo).OnStepComplete(() => stage.Note($"turn at {stage.Value}"));

        stage.Step(121);

        Assert.Equal(["turn at 1@31", "turn at 0@61", "turn at 1@91", "turn at 0@121"], stage.Events);
    }

    [Fact]
    public void An_incremental_turn_keeps_turning_past_half_a_circle()
    {
        // The spinning shoes: 10 degrees about the vertical in 0.05 s, each loop adding another 10.
        var stage = new TweenStage();
        stage.Item.TweenLocalRotation(new Vector3(0f, 10f, 0f), 0.05f).SetLoops(20, LoopType.Incremental);

        stage.Step(61);

        // Twenty loops of three frames fill 60 frames and add up to 200 degrees. A single shortest
        // turn to that angle would go 160 degrees the other way.
        Assert.Equal(200f, stage.Item.LocalEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void An_endless_loop_never_completes_by_itself()
    {
        var stage = new TweenStage();
        var tween = stage.Watch(stage.ValueTween(1f, 0.25f).SetLoops(-1, LoopType.Yoyo), "endless");

        // 6000 frames are 100 s, or 400 cycles of 15 frames.
        stage.Step(6001);

        Assert.True(tween.IsPlaying);
        Assert.Equal(400, stage.Events.Count(e => e.StartsWith("endless step", StringComparison.Ordinal)));
        Assert.DoesNotContain(stage.Events, e => e.Contains("complete", StringComparison.Ordinal) || e.Contains("kill", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(LoopType.Restart, 1f)]
    [InlineData(LoopType.Yoyo, 0f)]
    [InlineData(LoopType.Incremental, 4f)]
    public void Completing_an_endless_loop_ends_its_current_cycle(LoopType loopType, float end)
    {
        var stage = new TweenStage();
        var tween = stage.Watch(stage.ValueTween(1f, 0.5f).SetLoops(-1, loopType), "endless");
        // Three whole cycles and 10 frames of the fourth. That fourth cycle runs backwards for
        // Yoyo, so it ends at 0, and from 3 to 4 for Incremental.
        stage.Step(1 + 30 + 30 + 30 + 10);

        tween.Complete();

        Assert.False(tween.IsActive);
        Assert.Equal(end, stage.Value);
        // Cutting the fourth cycle short still reports its step, before complete and kill. Skip
        // drops the start event.
        Assert.Equal(["endless step@31", "endless step@61", "endless step@91", "endless step@101", "endless complete@101", "endless kill@101"], stage.Events.Skip(1));
    }
}
