/*
 * Checks what outside control does to a running tween: completing, killing, pausing and playing,
 * and the refusal of control inside a sequence. Each test builds its own stage, starts tweens,
 * steps a counted number of frames and then acts between two frames. Watched tweens write their
 * callbacks to the stage's event list as "name event@frame", so the tests can check order and
 * timing as well as values.
 */
using System.Numerics;
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

public sealed class TweenControlTests
{
    [Theory]
    [InlineData("complete", 1f, new[] { "t step@16", "t complete@16", "t kill@16" })]
    [InlineData("kill and complete", 1f, new[] { "t step@16", "t complete@16", "t kill@16" })]
    [InlineData("kill", 0.5f, new[] { "t kill@16" })]
    public void Complete_jumps_to_the_end_and_kill_stops_where_it_is(string how, float value, string[] events)
    {
        var stage = new TweenStage();
        var tween = stage.Watch(stage.ValueTween(1f, 0.5f).SetEase(Ease.Linear), "t");
        // The first step shows time zero, so sixteen steps reach 15/60 s: half of the 0.5 s, where
        // the linear value is 0.5.
        stage.Step(16);

        switch (how)
        {
            case "complete": tween.Complete(); break;
            case "kill and complete": tween.Kill(complete: true); break;
            default: tween.Kill(); break;
        }

        // Long enough for a tween still running to reach 1, so finding 0.5 after a plain kill
        // proves that it stopped.
        stage.Step(30);
        Assert.False(tween.IsActive);
        Assert.Equal(value, stage.Value, 1e-5f);
        Assert.Equal(events, stage.Events.Skip(1));
    }

    [Fact]
    public void Completing_before_the_first_update_takes_the_start_value_then_the_end()
    {
        var stage = new TweenStage();
        stage.Item.LocalPosition = new Vector3(1f, 0f, 0f);
        var tween = stage.Watch(stage.Item.TweenLocalPosition(new Vector3(0f, 0f, 2f), 1f).SetRelative(), "early");

        // No step has run yet, so Complete has to start the tween first: it reads (1, 0, 0), adds
        // the relative (0, 0, 2) and reports everything at frame 0.
        tween.Complete();

        Assert.Equal(new Vector3(1f, 0f, 2f), stage.Item.LocalPosition);
        Assert.Equal(["early start@0", "early step@0", "early complete@0", "early kill@0"], stage.Events);
    }

    [Fact]
    public void Callbacks_come_in_order_with_an_update_for_every_frame_shown()
    {
        var stage = new TweenStage();
        var updates = 0;
        stage.Watch(stage.ValueTween(1f, 1f), "t").OnUpdate(() => updates++);

        stage.Step(70);

        Assert.Equal(["t start@1", "t step@61", "t complete@61", "t kill@61"], stage.Events);
        // Steps 1 to 61 each show a value, the first at time zero and the last at 1 s; the nine
        // steps after the end add no update.
        Assert.Equal(61, updates);
    }

    [Fact]
    public void Killing_by_target_stops_only_that_targets_tweens()
    {
        var stage = new TweenStage();
        var other = stage.Test.Create("Other").Transform;
        var move = stage.Item.TweenLocalPosition(new Vector3(5f, 0f, 0f), 1f);
        var grow = stage.Item.TweenScale(3f, 1f);
        var otherMove = other.TweenLocalPosition(new Vector3(5f, 0f, 0f), 1f);
        stage.Step(31);

        var killed = stage.Tweens.Kill(stage.Item, complete: true);

        Assert.Equal(2, killed);
        Assert.False(move.IsActive || grow.IsActive);
        Assert.Equal(new Vector3(5f, 0f, 0f), stage.Item.LocalPosition);
        Assert.Equal(new Vector3(3f), stage.Item.LocalScale);
        Assert.True(otherMove.IsActive);
        // No frame has passed since the first kill, yet the killed tweens must not be counted
        // again.
        Assert.Equal(0, stage.Tweens.Kill(stage.Item));
    }

    [Fact]
    public void A_paused_tween_holds_still_and_goes_on_from_there_when_played()
    {
        var stage = new TweenStage();
        var tween = stage.ValueTween(1f, 1f).SetEase(Ease.Linear);
        stage.Step(31);

        tween.Pause();
        stage.Step(30);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
        Assert.Equal(0.5f, stage.Value, 1e-4f);

        tween.Play();
        // The pause came at 0.5 s and paused time does not count, so 29 more frames reach 59/60 s
        // and the next one ends the tween.
        stage.Step(29);
        Assert.True(tween.IsPlaying);
        stage.Step();
        Assert.False(tween.IsActive);
        Assert.Equal(1f, stage.Value);
    }

    [Fact]
    public void A_tween_inside_a_sequence_refuses_to_be_controlled_on_its_own()
    {
        var stage = new TweenStage();
        var inner = stage.ValueTween(1f, 1f);
        stage.Tweens.Sequence().Append(inner);
        stage.Step(31);

        // The sequence drives the inner tween, so this call must change nothing but the log: the
        // tween stays active, half-way through.
        inner.Complete();

        Assert.True(inner.IsActive);
        Assert.Contains(stage.Test.Lines.Warnings, line => line.Contains("plays inside a sequence: Complete the sequence instead", StringComparison.Ordinal));
    }
}
