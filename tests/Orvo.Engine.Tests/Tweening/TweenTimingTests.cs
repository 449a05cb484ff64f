/*
 * Checks when value and position tweens start, advance and end by stepping a test world frame by
 * frame and reading the value, the tween's state or the recorded callbacks. Sixty frames make one
 * second, and a tween's first update only shows its start. A tween of d seconds therefore ends on
 * update 1 + 60d, which is why the step counts here are 31 and 61. Each test builds its own
 * TweenStage, so no state passes between them.
 */
using System.Numerics;
using Orvo.Engine.Logging;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

public sealed class TweenTimingTests
{
    [Fact]
    public void The_first_update_shows_the_start_and_a_second_later_the_tween_has_ended()
    {
        var stage = new TweenStage();
        stage.Value = 2f;
        var tween = stage.ValueTween(4f, 1f).SetEase(Ease.Linear);

        stage.Step();
        Assert.Equal(2f, stage.Value);

        // Thirty frames after the start update are half of the second, so the linear value is 2 +
        // (4 - 2) * 0.5 = 3.
        stage.Step(30);
        Assert.Equal(3f, stage.Value, 1e-4f);

        // Update 60 is only 59/60 of the way; the next one ends the tween.
        stage.Step(29);
        Assert.True(tween.IsActive);

        stage.Step();
        Assert.False(tween.IsActive);
        Assert.Equal(4f, stage.Value);
    }

    [Fact]
    public void A_tween_made_in_a_frame_update_starts_in_that_frame_and_ends_sixty_frames_later()
    {
        var stage = new TweenStage();
        var maker = stage.Item.GameObject.AddComponent<TweenMaker>();
        // Made inside a component's update, the tween must still get its first update in that same
        // frame, hence "start@1".
        maker.Make = () => stage.Watch(stage.ValueTween(1f, 1f), "made");

        stage.Step(61);

        Assert.Equal(["made start@1", "made step@61", "made complete@61", "made kill@61"], stage.Events);
    }

    [Fact]
    public void A_tween_of_no_duration_completes_on_its_first_update()
    {
        var stage = new TweenStage();
        stage.Watch(stage.ValueTween(5f, 0f), "instant");

        stage.Step();

        Assert.Equal(5f, stage.Value);
        Assert.Equal(["instant start@1", "instant step@1", "instant complete@1", "instant kill@1"], stage.Events);
    }

    [Fact]
    public void A_delayed_tween_leaves_its_target_alone_and_starts_from_where_it_is_when_the_delay_ends()
    {
        var stage = new TweenStage();
        var tween = stage.Watch(stage.ValueTween(10f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear), "late");

        stage.Step(10);
        // Moved during the delay, so a start value captured at creation would show: the halfway
        // value below is 6 + (10 - 6) / 2 = 8, not 5.
        stage.Value = 6f;
        stage.Step(20);
        Assert.Equal(6f, stage.Value);
        Assert.Empty(stage.Events);

        stage.Step();
        Assert.Equal(["late start@31"], stage.Events);
        stage.Step(15);
        Assert.Equal(8f, stage.Value, 1e-4f);
        stage.Step(15);
        Assert.False(tween.IsActive);
        Assert.Equal(10f, stage.Value);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        var stage = new TweenStage();
        var tween = stage.ValueTween(1f, 1f);

        // Halfway through, out-quad gives 1 - (1 - 0.5)² = 0.75, where a linear ease would give
        // 0.5.
        stage.Step(31);

        Assert.Equal(Ease.OutQuad, tween.Ease);
        Assert.Equal(0.75f, stage.Value, 1e-4f);
    }

    [Fact]
    public void A_relative_end_is_added_to_the_start()
    {
        var stage = new TweenStage();
        stage.Item.LocalPosition = new Vector3(1f, 0f, 0f);
        stage.Item.TweenLocalPosition(new Vector3(0f, 2f, 0f), 0.5f).SetRelative();

        stage.Step(31);

        Assert.Equal(new Vector3(1f, 2f, 0f), stage.Item.LocalPosition);
    }

    [Fact]
    public void Timing_set_after_the_start_is_refused_with_a_warning_and_the_tween_goes_on()
    {
        var stage = new TweenStage();
        var tween = stage.ValueTween(1f, 0.5f);
        stage.Step();

        // Each refused setter logs its own warning, so two are counted. Had either been accepted,
        // the tween would still be active 30 frames later.
        tween.SetLoops(3).SetDelay(2f);

        stage.Step(30);
        Assert.False(tween.IsActive);
        Assert.Equal(1f, stage.Value);
        Assert.Equal(2, stage.Test.Lines.Warnings.Count(line => line.Contains("value tween on no target has started", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(-1f, 1, "was given -1 seconds")]
    [InlineData(float.NaN, 1, "was given NaN seconds")]
    [InlineData(0.5f, 0, "was given 0 loops")]
    [InlineData(0.5f, -3, "was given -3 loops")]
    public void Bad_timing_is_reported_and_replaced_by_a_default(float duration, int loops, string warning)
    {
        var stage = new TweenStage();
        var tween = stage.ValueTween(1f, duration).SetLoops(loops);

        // Enough for one run of half a second; a replaced duration must also finish within these
        // 31 updates.
        stage.Step(31);

        Assert.False(tween.IsActive);
        Assert.Equal(1f, stage.Value);
        Assert.Contains(stage.Test.Lines.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(warning, StringComparison.Ordinal));
    }

    private sealed class TweenMaker : Component
    {
        public Action? Make { get; set; }

        protected internal override void Update()
        {
            // Cleared after the call, so later frames do not make a second tween.
            Make?.Invoke();
            Make = null;
        }
    }
}
