/*
 * Checks that the walk follows the level's tempo from a press of the start area until the level
 * ends, with the camera moving along. Starting the level alone moves nothing; the press sets the
 * animator speed, and the root motion of each cycle carries the character 0.6 forward. The end of
 * a level disables the animator, and playing on takes both a new Play_Level and a new press.
 */
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Walker;

public sealed class WalkTempoTests
{
    [Fact]
    public void The_walker_stands_still_until_the_start_area_is_pressed()
    {
        var walker = WalkLevel.Play();
        var standing = walker.Character.Position;
        var rig = walker.Camera.Transform.Position;

        walker.Game.Step_Seconds(3f);

        Assert.Equal(standing, walker.Character.Position);
        Assert.Equal(rig, walker.Camera.Transform.Position);
        Assert.False(walker.Camera.IsStarted);
        Assert.Equal(0, walker.Walk_Starts);
        Assert.Equal(0, walker.Steps);
    }

    [Theory]
    [InlineData(72f)]
    [InlineData(90f)]
    [InlineData(144f)]
    public void The_walk_takes_one_step_per_beat_and_the_camera_keeps_pace(float bpm)
    {
        var walker = WalkLevel.Play(bpm);
        walker.Press_Start_Area();
        walker.Game.Step();
        Assert.Equal(1, walker.Walk_Starts);

        // At 5.1 seconds none of the tempos is right at the end of a step, so cutting beats to a
        // whole number is stable: 72 bpm gives 6.12 beats, hence 6 steps and 3.672 units, while
        // exactly 5 seconds would give 6.0. The frame already stepped above is taken off the wait.
        const float seconds = 5.1f;
        walker.Game.Step_Seconds(seconds - GameHarness.FrameTime);

        var beats = seconds * bpm / 60f;
        Assert.Equal((int)beats, walker.Steps);
        Assert.Equal(0.6f * beats, walker.Character.Position.Z, 2);
        Assert.Equal(walker.Character.Position.Z, walker.Camera.Transform.Position.Z - walker.Camera_Start.Transform.Position.Z, 1);
    }

    [Fact]
    public void Every_press_of_the_start_area_puts_the_walk_back_to_the_level_tempo_also_in_fever()
    {
        var walker = WalkLevel.Play(90f);
        walker.Press_Start_Area();
        walker.Anim.SetModeFever();
        walker.Game.Step_Until(() => walker.Animator.Speed == 3f);

        walker.Press_Start_Area();
        var z = walker.Camera.Transform.Position.Z;
        walker.Game.Step_Seconds(1f);

        // The clips run at natural speed for 72 bpm, so 90 bpm needs 90 / 72 = 1.25, and the
        // camera covers about 0.9 units in the second.
        Assert.Equal(1.25f, walker.Animator.Speed);
        Assert.Equal(0.6f * 1.25f / 0.833f, walker.Camera.Transform.Position.Z - z, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_walker_stops_where_she_stands_when_the_level_ends_and_a_failure_freezes_her_pose(bool completed)
    {
        var walker = WalkLevel.Play();
        walker.Press_Start_Area();
        walker.Game.Step_Seconds(1.3f);

        if (completed)
        {
            walker.Game.Game.Level_Completed();
        }
        else
        {
            walker.Game.Game.Level_Failed();
        }

        // The pose and the step count are read after the level has ended, so any later movement
        // shows as a difference.
        var position = walker.Character.Position;
        // The hip's roll: the animation alone turns it, while a failure hands the bones around it to physics.
        var hip = walker.Character.FindDeep("Leg_L")!.LocalRotation;
        var steps = walker.Steps;
        walker.Game.Step_Seconds(2f);

        Assert.Equal(position, walker.Character.Position);
        Assert.Equal(steps, walker.Steps);
        Assert.False(walker.Animator.Enabled);

        // A completed level turns the frozen walk into her finish pose instead (FinishPoseTests).
        if (!completed)
        {
            Assert.Equal(hip, walker.Character.FindDeep("Leg_L")!.LocalRotation);
        }
    }

    [Fact]
    public void A_failed_level_that_plays_on_walks_again_from_the_middle_style_after_a_press()
    {
        var walker = WalkLevel.Play();
        walker.Press_Start_Area();
        walker.Drag(-60f);
        walker.Game.Step_Seconds(2f);
        walker.Game.Game.Level_Failed();

        walker.Game.Game.Play_Level();
        walker.Press_Start_Area();
        // Read after the second press, so that only the resumed walk counts towards the distance.
        var z = walker.Character.Position.Z;
        walker.Game.Step_Seconds(1f);

        Assert.True(walker.Character.Position.Z > z + 0.5f);
        Assert.Equal(0f, walker.Weight(AnimController.LeftLayer));
    }
}
