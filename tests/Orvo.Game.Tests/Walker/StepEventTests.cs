/*
 * Checks that the step and walk-start reports keep to one per cycle in each walking style and in
 * fever, by comparing the counters before and after four cycles.
 */
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Walker;

public sealed class StepEventTests
{
    [Theory]
    [InlineData(Direction.Middle)]
    [InlineData(Direction.Left)]
    [InlineData(Direction.Right)]
    [InlineData(Direction.Fever)]
    public void One_step_and_one_walk_start_are_reported_per_cycle_whichever_style_shows(Direction style)
    {
        var walker = WalkLevel.Play(110f);
        walker.Press_Start_Area();
        if (style == Direction.Fever)
        {
            FeverTests.Enter_Fever(walker);
        }
        else
        {
            walker.Anim.ChangeAnim(style, null);
        }

        // Three cycles let the style or fever settle first, and counting from halfway to halfway
        // gives a window of four whole cycles.
        walker.Step_Cycles(3f);
        walker.Step_To_Cycle_Position(0.5f);
        var steps = walker.Steps;
        var starts = walker.Walk_Starts;

        walker.Step_Cycles(4f);

        Assert.Equal(steps + 4, walker.Steps);
        Assert.Equal(starts + 4, walker.Walk_Starts);
    }
}
