/*
 * Drives a walker through entering, leaning in and leaving fever, reading the blend weight of each
 * animation layer and the animator's speed frame by frame. Each test starts the walk, calls
 * Enter_Fever or Leave_Fever, then steps to a chosen point of the cycle to tell a change that
 * waits for the cycle's end from one that comes at once. Speed is the level's tempo over 72, so 90
 * beats per minute gives 1.25, and fever replaces it with 3. The two mode helpers also serve other
 * walker tests. The shoe test stands apart and only toggles the two pairs.
 */
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Walker;

public sealed class FeverTests
{
    [Theory]
    [InlineData(Direction.Middle)]
    [InlineData(Direction.Left)]
    [InlineData(Direction.Right)]
    public void Fever_fades_to_skating_at_the_end_of_the_cycle_and_then_runs_at_triple_speed(Direction before)
    {
        var walker = WalkLevel.Play(90f);
        walker.Press_Start_Area();
        walker.Anim.ChangeAnim(before, null);
        walker.Step_Cycles(2f);
        walker.Step_To_Cycle_Position(0.3f);

        // Asked for at 0.3 of the cycle, fever must still have changed neither weight, speed nor
        // log at 0.95.
        Enter_Fever(walker);
        walker.Step_To_Cycle_Position(0.95f);
        Assert.Equal(0f, walker.Weight(AnimController.FeverLayer));
        Assert.Equal(1.25f, walker.Animator.Speed);
        Assert.Equal(0, walker.Game.Log.Count("fever"));

        // Position 0.05 lies in the next cycle, so this step carries the walk over the cycle's
        // end, where the fade is due.
        walker.Step_To_Cycle_Position(0.05f);
        Assert.Equal(1, walker.Game.Log.Count("fever"));
        walker.Game.Step_Until(() => walker.Weight(AnimController.FeverLayer) == 1f);
        Assert.Equal(3f, walker.Animator.Speed);
        Assert.Equal(0f, walker.Weight(AnimController.LeftLayer));
        Assert.Equal(0f, walker.Weight(AnimController.RightLayer));

        // At 0.6 units a cycle and triple speed, camera and walker both cover about 2.16 units in
        // a second: 1.8 / 0.833 for one, 1.8 * 72 / 60 for the other.
        var z = walker.Camera.Transform.Position.Z;
        var walked = walker.Character.Position.Z;
        walker.Game.Step_Seconds(1f);
        Assert.Equal(0.6f * 3f / 0.833f, walker.Camera.Transform.Position.Z - z, 2);
        Assert.Equal(0.6f * 3f * 72f / 60f, walker.Character.Position.Z - walked, 2);
    }

    [Fact]
    public void A_lean_while_fever_fades_in_finishes_that_fade_at_once_with_its_speed()
    {
        var walker = WalkLevel.Play();
        walker.Press_Start_Area();
        Enter_Fever(walker);
        // A weight above 0 proves the fade is running and no longer waiting for the cycle's end,
        // which is the case the drag has to interrupt.
        walker.Game.Step_Until(() => walker.Weight(AnimController.FeverLayer) > 0f);

        walker.Drag(5f);
        walker.Game.Step(2);

        Assert.Equal(1f, walker.Weight(AnimController.FeverLayer));
        Assert.Equal(3f, walker.Animator.Speed);
        Assert.True(walker.Weight(AnimController.FeverRightLayer) > 0f);
    }

    [Fact]
    public void Leaving_fever_drops_the_leans_at_once_then_fades_skating_out_at_the_end_of_its_cycle_to_the_levels_tempo()
    {
        var walker = WalkLevel.Play(90f);
        walker.Press_Start_Area();
        Enter_Fever(walker);
        walker.Game.Step_Until(() => walker.Animator.Speed == 3f);
        walker.Drag(5f);
        walker.Game.Step_Until(() => walker.Weight(AnimController.FeverRightLayer) == 1f);
        walker.Step_To_Cycle_Position(0.2f);

        Leave_Fever(walker);
        // At triple speed 0.05 s is about 0.18 of a cycle, so from 0.2 the walk is still well
        // short of its end: the lean must be gone while skating stays at full weight.
        walker.Game.Step_Seconds(0.05f);
        Assert.Equal(0f, walker.Weight(AnimController.FeverRightLayer));
        Assert.Equal(1f, walker.Weight(AnimController.FeverLayer));

        walker.Step_To_Cycle_Position(0.95f);
        Assert.Equal(1f, walker.Weight(AnimController.FeverLayer));
        walker.Game.Step_Until(() => walker.Weight(AnimController.FeverLayer) == 0f);
        Assert.Equal(90f / 72f, walker.Animator.Speed);
    }

    [Fact]
    public void The_shoe_pairs_swap_on_both_feet_and_back()
    {
        var walker = WalkLevel.Play();
        string[] heels = ["Heel_L", "Heel_R"];
        string[] skates = ["Skate_L", "Skate_R"];
        Assert.All(heels, name => Assert.True(Shown(walker, name)));
        Assert.All(skates, name => Assert.False(Shown(walker, name)));

        walker.Parts.High_Heels.SetActive(false);
        walker.Parts.Skates.SetActive(true);
        Assert.All(heels, name => Assert.False(Shown(walker, name)));
        Assert.All(skates, name => Assert.True(Shown(walker, name)));

        walker.Parts.Skates.SetActive(false);
        walker.Parts.High_Heels.SetActive(true);
        Assert.All(heels, name => Assert.True(Shown(walker, name)));
        Assert.All(skates, name => Assert.False(Shown(walker, name)));
    }

    /// <summary>As the fever zone does on entry: the swipe input first, then the animation.</summary>
    internal static void Enter_Fever(WalkLevel walker)
    {
        walker.Input_Handler.SetModeFever();
        walker.Anim.SetModeFever();
    }

    /// <summary>
    /// Keeps the order of entry, input before animation.
    /// </summary>
    internal static void Leave_Fever(WalkLevel walker)
    {
        walker.Input_Handler.UnsetFeverMode();
        walker.Anim.UnSetFeverMode();
    }

    /// <summary>
    /// ActiveInHierarchy also counts the objects above a piece, so switching a pair can hide a
    /// piece whose own flag is untouched.
    /// </summary>
    private static bool Shown(WalkLevel walker, string piece) => walker.Character.FindDeep(piece)!.GameObject.ActiveInHierarchy;
}
