/*
 * Measures when a requested walking style begins to fade in and how long the fade takes, in cycles
 * rather than seconds, so that one table serves different tempos. The tests request a style
 * through ChangeAnim, step frames until the left and right layer weights move or settle, and read
 * the middle layer's running time as the clock. Middle has no weight of its own here: it shows
 * when both side layers are at 0. Other cases cover a standing walker, a request for no style and
 * two requests waiting together.
 */
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Walker;

public sealed class StyleChangeTests
{
    [Theory]
    // Asked for early in a cycle, a style fades in a little before halfway through it; asked for later, at 40 % of the next cycle.
    [InlineData(72f, Direction.Middle, Direction.Left, 0.1f, 0.46f)]
    [InlineData(72f, Direction.Middle, Direction.Left, 0.7f, 0.4f)]
    [InlineData(72f, Direction.Middle, Direction.Right, 0.3f, 0.42f)]
    [InlineData(72f, Direction.Left, Direction.Middle, 0.9f, 0.4f)]
    [InlineData(72f, Direction.Left, Direction.Right, 0.2f, 0.44f)]
    [InlineData(72f, Direction.Right, Direction.Middle, 0.55f, 0.4f)]
    // At another tempo the change comes at the same points of the walking cycle.
    [InlineData(144f, Direction.Middle, Direction.Left, 0.1f, 0.46f)]
    [InlineData(144f, Direction.Right, Direction.Left, 0.6f, 0.4f)]
    public void A_new_style_waits_for_its_point_of_the_cycle_and_fades_in_over_a_quarter_cycle(
        float bpm, Direction before, Direction style, float asked_at, float fades_at)
    {
        var walker = WalkLevel.Play(bpm);
        walker.Press_Start_Area();
        walker.Anim.ChangeAnim(before, null);
        // Two cycles outlast the longest wait and fade, under 1.4 plus 0.25, so the weight change
        // measured below belongs to the new style and not to this one.
        walker.Step_Cycles(2f);
        walker.Step_To_Cycle_Position(asked_at);

        var asked = Cycle_Time(walker);
        walker.Anim.ChangeAnim(style, null);
        var fade_start = Step_Until_Weights_Change(walker);
        walker.Game.Step_Until(() => Shows(walker, style));
        var fade_end = Cycle_Time(walker);

        // The start is seen a frame or two late: the wait for a faded-out layer, then the tweens' first frame at their start values.
        var frame = GameHarness.FrameTime / walker.Cycle_Seconds;
        // The 0.48 is 0.4 s of a 0.833 s cycle; a later request moves to the next cycle. Asked at
        // 2.1 the fade is expected at 2 + 0.46 = 2.46, asked at 2.7 at 2 + 0.4 + 1 = 3.4.
        var expected_start = MathF.Floor(asked) + fades_at + (asked_at > 0.48f ? 1f : 0f);
        Assert.InRange(fade_start, expected_start - 0.01f, expected_start + (3f * frame) + 0.01f);
        // A frame is 0.02 of a cycle at 72 beats per minute and 0.04 at 144, so the allowance
        // widens with the tempo.
        Assert.InRange(fade_end - fade_start, 0.25f - (2f * frame), 0.25f + (2f * frame));
        // The right foot's trigger is off only in the left style.
        Assert.Equal(style != Direction.Left, walker.Parts.Right_Foot_Trigger.ActiveSelf);
    }

    [Fact]
    public void A_style_asked_for_while_standing_fades_in_over_a_quarter_of_a_natural_cycle()
    {
        var walker = WalkLevel.Play();

        walker.Anim.ChangeAnim(Direction.Left, null);
        // The full 0.4 s wait, a fade of about 0.208 s and three frames to spare: roughly 0.66 s
        // in which the walker must not move.
        walker.Game.Step_Seconds(0.4f + (Walker_Clips.Cycle_Length / 4f) + (3f * GameHarness.FrameTime));

        Assert.Equal(1f, walker.Weight(AnimController.LeftLayer));
        Assert.Equal(0f, walker.Character.Position.Z);
    }

    [Fact]
    public void No_style_changes_nothing()
    {
        var walker = WalkLevel.Play();
        walker.Press_Start_Area();
        walker.Anim.ChangeAnim(Direction.Left, null);
        walker.Step_Cycles(2f);
        // Kept to compare by reference: a request for no style must leave this very object in
        // place, not start an equal new change.
        var change = walker.Anim.TransitionSmooth;

        walker.Anim.ChangeAnim(Direction.None, null);
        walker.Step_Cycles(2f);

        Assert.Same(change, walker.Anim.TransitionSmooth);
        Assert.True(Shows(walker, Direction.Left));
        Assert.False(walker.Parts.Right_Foot_Trigger.ActiveSelf);
    }

    [Fact]
    public void Of_two_waiting_styles_the_one_whose_wait_ends_last_is_shown()
    {
        var walker = WalkLevel.Play();
        walker.Press_Start_Area();
        walker.Step_To_Cycle_Position(0.1f);
        walker.Anim.ChangeAnim(Direction.Left, null);
        walker.Step_To_Cycle_Position(0.3f);

        // Asked for later but due sooner, at 0.42 of the cycle against the left style's 0.46.
        walker.Anim.ChangeAnim(Direction.Right, null);
        // Long enough for both waits to end and the later fade to finish; the left style starts
        // 0.04 of a cycle after the right one and must win.
        walker.Step_Cycles(2f);

        Assert.True(Shows(walker, Direction.Left));
    }

    /// <summary>
    /// Whole cycles stay in the number, 2.1 being a tenth into the third, so a fade that crosses a
    /// cycle's end still measures as a positive length.
    /// </summary>
    private static float Cycle_Time(WalkLevel walker) => walker.Animator.GetCurrentStateInfo(AnimController.MiddleLayer).NormalizedTime;

    /// <summary>
    /// Exact comparison, so it holds only once both side layers have reached their final weights,
    /// not during a fade.
    /// </summary>
    private static bool Shows(WalkLevel walker, Direction style) =>
        walker.Weight(AnimController.LeftLayer) == (style == Direction.Left ? 1f : 0f)
        && walker.Weight(AnimController.RightLayer) == (style == Direction.Right ? 1f : 0f);

    /// <summary>
    /// Compares with the weights at the moment of the call, so call it right after the request and
    /// with no other fade running.
    /// </summary>
    private static float Step_Until_Weights_Change(WalkLevel walker)
    {
        var left = walker.Weight(AnimController.LeftLayer);
        var right = walker.Weight(AnimController.RightLayer);
        walker.Game.Step_Until(() => walker.Weight(AnimController.LeftLayer) != left || walker.Weight(AnimController.RightLayer) != right);
        return Cycle_Time(walker);
    }
}
