/*
 * Checks how sideways drags become walking styles: the input handler sums them, announces a style
 * when the sum enters another band, and the walk then brings in that style's layer. Each test gets
 * its walker from Walker_With_Ratio, which fixes the band width before the first drag, then feeds
 * drags and steps the game where the walk has to follow. In fever the same drags steer the body
 * instead, so the fever tests wait for an animator speed of 3 before going on.
 */
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Walker;

public sealed class SwipeInputTests
{
    // Half the width of the middle band, in pixels of drag.
    private const float Ratio = 10f;

    /// <summary>
    /// With a ratio of 10 the middle band runs from -10 to 10. Drags of -6 and -6 make -12 and
    /// announce left once; the -30 and -40 after them stay in that band and announce nothing. The
    /// sum is held at its ends: after -100 a drag of 25 is already back in the middle, where a free
    /// sum of -75 would not be. In a narrow zone 100 stops within the middle band, so -25 from
    /// there reaches left.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { -15f }, new[] { Direction.Left })]
    [InlineData(false, new[] { -6f, -6f, -30f, -40f }, new[] { Direction.Left })]
    [InlineData(false, new[] { 5f, 500f, 8f }, new Direction[0])]
    [InlineData(false, new[] { -100f, 25f }, new[] { Direction.Left, Direction.Middle })]
    [InlineData(false, new[] { 100f, -25f }, new[] { Direction.Left })]
    [InlineData(true, new[] { 15f }, new[] { Direction.Right })]
    [InlineData(true, new[] { 100f, -45f }, new[] { Direction.Right, Direction.Left })]
    [InlineData(true, new[] { 100f, -25f, -20f }, new[] { Direction.Right, Direction.Middle, Direction.Left })]
    [InlineData(true, new[] { -100f, 35f, 100f }, new[] { Direction.Left, Direction.Middle, Direction.Right })]
    [InlineData(true, new[] { -100f, 100f }, new[] { Direction.Left, Direction.Right })]
    public void The_sum_of_the_drags_picks_a_band_and_the_right_band_opens_only_in_a_wide_zone(bool wide, float[] drags, Direction[] announced)
    {
        var walker = Walker_With_Ratio();
        if (wide)
        {
            walker.Input_Handler.SetOpenWide();
        }

        foreach (var dx in drags)
        {
            walker.Drag(dx);
        }

        Assert.Equal(announced, walker.Announced);
    }

    [Fact]
    public void An_announced_style_reaches_the_walk()
    {
        var walker = Walker_With_Ratio();
        walker.Press_Start_Area();

        walker.Drag(-15f);
        // The walk takes up the style as it goes on, so the layer is read only after two cycles.
        walker.Step_Cycles(2f);

        Assert.Equal(1f, walker.Weight(AnimController.LeftLayer));
    }

    /// <summary>
    /// A drag of 25 reaches the right band and -5 does not leave it. When the zone ends, the right
    /// style survives only if the last drag had a negative x; a drag to the right, or a purely
    /// vertical one with x 0, ends in the middle.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 1f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(0f, 5f, 0f)]
    public void Leaving_a_wide_zone_forces_the_middle_style_unless_the_last_drag_went_left(float last_dx, float last_dy, float right_weight)
    {
        var walker = Walker_With_Ratio();
        walker.Press_Start_Area();
        walker.Input_Handler.SetOpenWide();
        walker.Drag(25f);
        walker.Drag(last_dx, last_dy);
        walker.Step_Cycles(2f);

        walker.Input_Handler.UnsetOpenWide();
        walker.Step_Cycles(2f);

        Assert.Equal(right_weight, walker.Weight(AnimController.RightLayer));
        Assert.Equal(right_weight == 1f ? Direction.Right : Direction.Middle, walker.Input_Handler.GetDirection);
    }

    [Fact]
    public void In_fever_a_drag_pushes_the_body_to_its_side_no_farther_than_the_reach_and_leans_once_that_way()
    {
        var walker = Walker_With_Ratio();
        walker.Press_Start_Area();
        FeverTests.Enter_Fever(walker);
        walker.Game.Step_Until(() => walker.Animator.Speed == 3f);

        // This drag has no x part, yet its 8 of y pushes the body towards positive x.
        walker.Drag(0f, 8f);
        walker.Game.Step(2);
        Assert.True(walker.Parts.Walker.Transform.Position.X > 0f);
        var lean = walker.Anim.Seq;
        Assert.NotNull(lean);

        for (var i = 0; i < 60; i++)
        {
            walker.Drag(3f);
            walker.Game.Step();
        }

        Assert.Same(lean, walker.Anim.Seq);
        Assert.Equal(1f, walker.Weight(AnimController.FeverRightLayer));
        // The lower bound shows that the drags do bring the body to its reach of 0.3; the upper
        // one lets it overshoot by 3 units a second for one frame.
        Assert.InRange(walker.Parts.Walker.Transform.Position.X, 0.29f, 0.3f + (3f * GameHarness.FrameTime));
        Assert.Empty(walker.Announced);

        walker.Drag(-3f);
        walker.Step_Cycles(1f);
        Assert.Equal(1f, walker.Weight(AnimController.FeverLeftLayer));
        Assert.Equal(0f, walker.Weight(AnimController.FeverRightLayer));
    }

    [Fact]
    public void After_fever_the_body_comes_back_in_a_quarter_second_ignoring_drags_and_the_slider_starts_from_the_middle_band_top()
    {
        // A ratio of 40 puts the edge of the left band at -40, so the 50-pixel drag below can tell
        // a start at 30 from a start at 0, which would end in the left band.
        var walker = Walker_With_Ratio(ratio: 40f);
        walker.Press_Start_Area();
        walker.Input_Handler.SetOpenWide();
        FeverTests.Enter_Fever(walker);
        walker.Game.Step_Until(() => walker.Animator.Speed == 3f);
        walker.Drag(5f);
        walker.Game.Step_Seconds(0.5f);

        FeverTests.Leave_Fever(walker);
        walker.Game.Step_Seconds(0.1f);
        walker.Drag(-200f);
        Assert.False(walker.Input_Handler.CanTakeInput);
        walker.Game.Step_Seconds(0.15f + GameHarness.FrameTime);

        Assert.Equal(0f, walker.Parts.Walker.Transform.Position.X);
        Assert.True(walker.Input_Handler.CanTakeInput);
        Assert.Empty(walker.Announced);

        // From the middle band's top at 30 a 50-pixel drag ends at -20, still in the middle band.
        walker.Drag(-50f);
        Assert.Empty(walker.Announced);
        // From -20 this drag ends at -50, past the edge at -40.
        walker.Drag(-30f);
        Assert.Equal([Direction.Left], walker.Announced);
    }

    [Theory]
    [InlineData(-5f, true)]
    [InlineData(5f, false)]
    public void A_drag_ignored_on_the_way_back_from_fever_still_counts_as_the_last_drag_when_a_wide_zone_ends(float ignored_dx, bool style_kept)
    {
        var walker = Walker_With_Ratio();
        walker.Press_Start_Area();
        walker.Input_Handler.SetOpenWide();
        FeverTests.Enter_Fever(walker);
        walker.Game.Step_Until(() => walker.Animator.Speed == 3f);
        FeverTests.Leave_Fever(walker);
        walker.Game.Step_Seconds(0.1f);
        // Forcing the middle style replaces this transition object, so an unchanged reference
        // means that the style was kept.
        var change = walker.Anim.TransitionSmooth;

        walker.Drag(ignored_dx);
        walker.Input_Handler.UnsetOpenWide();

        Assert.False(walker.Input_Handler.CanTakeInput);
        Assert.Equal(style_kept, ReferenceEquals(change, walker.Anim.TransitionSmooth));
    }

    [Fact]
    public void A_second_fever_remembers_the_last_lean_so_a_first_drag_that_way_raises_none()
    {
        var walker = Walker_With_Ratio();
        walker.Press_Start_Area();
        FeverTests.Enter_Fever(walker);
        walker.Game.Step_Until(() => walker.Animator.Speed == 3f);
        walker.Drag(5f);
        walker.Game.Step_Seconds(0.5f);
        FeverTests.Leave_Fever(walker);
        walker.Game.Step_Until(() => walker.Animator.Speed == 1f);

        FeverTests.Enter_Fever(walker);
        walker.Game.Step_Until(() => walker.Animator.Speed == 3f);
        walker.Drag(5f);
        walker.Game.Step_Seconds(0.5f);

        // The lean to the right is remembered from the first fever, so a drag to the same side
        // raises no layer; the change of side below does.
        Assert.Equal(0f, walker.Weight(AnimController.FeverRightLayer));
        walker.Drag(-5f);
        walker.Game.Step_Seconds(0.5f);
        Assert.Equal(1f, walker.Weight(AnimController.FeverLeftLayer));
    }

    private static WalkLevel Walker_With_Ratio(float ratio = Ratio)
    {
        var walker = WalkLevel.Play();
        walker.Input_Handler._directionChangeRatio = ratio;
        return walker;
    }
}
