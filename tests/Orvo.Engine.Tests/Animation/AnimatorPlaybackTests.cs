/*
 * Checks how an animator's clock advances and how the pose and the reported state follow it. Time
 * is counted in cycles per layer, scaled by the animator's speed and the state's speed parameter,
 * and it can be moved with Play. The tests step a TestWorld by a fixed frame, then compare
 * GetCurrentStateInfo with the transform's X, which the ramp clips drive from 0 to 1 over their
 * length. The remaining tests cover clips that end and animators that are stopped and resumed.
 */
using Orvo.Engine.Animation;
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Animation;

public sealed class AnimatorPlaybackTests
{
    // Exact in binary, so cycle boundaries land on frames.
    private const float Frame = 0.0625f;

    private readonly TestWorld _world = new();

    /// <summary>
    /// Cycles are frames * Frame * speed * parameter / length: 20 frames are 1.25 s, which at speed
    /// 2 over a 0.5 s clip gives 5. A negative parameter holds time at 0 instead of playing
    /// backwards.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f, 20, 2.5)]
    [InlineData(2f, 1f, 0.5f, 20, 5.0)]
    [InlineData(0.5f, 1f, 1f, 16, 0.5)]
    [InlineData(1.5f, 2f, 1f, 16, 3.0)]
    [InlineData(0f, 1f, 0.5f, 16, 0.0)]
    [InlineData(1f, -1f, 0.5f, 16, 0.0)]
    public void Normalised_time_counts_cycles_at_speed_times_the_state_parameter(float speed, float parameter, float length, int frames, double expectedCycles)
    {
        var walker = _world.Create("Walker");
        var animator = walker.AddComponent<Animator>();
        animator.AddParameter("Speed", parameter);
        animator.AddLayer("Base");
        animator.AddState(0, "Walk", TestClips.Ramp("Walk", length), speedParameter: "Speed");
        animator.Speed = speed;

        _world.Step(frames, Frame);

        var info = animator.GetCurrentStateInfo(0);
        Assert.Equal(expectedCycles, info.NormalizedTime, 5);
        // X equals the fraction of the current cycle, so 2.5 cycles show 0.5, and a whole count
        // such as 5 shows 0, the start of the next cycle.
        Assert.Equal(expectedCycles % 1.0, walker.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Each_layer_reports_its_own_state_clip_and_time_and_the_length_ignores_speed()
    {
        var walker = _world.Create("Walker");
        var animator = walker.AddComponent<Animator>();
        var walk = TestClips.Ramp("Walk_Middle", 0.5f);
        var left = TestClips.Ramp("Walk_Left", 1f);
        var lean = TestClips.Ramp("Lean", 2f);
        animator.AddLayer("Base");
        animator.AddState(0, "Middle", walk);
        animator.AddLayer("Left");
        animator.AddState(1, "Left", left);
        animator.AddLayer("Lean");
        animator.AddState(2, "Idle", TestClips.Ramp("Idle", 1f));
        animator.AddState(2, "Lean", lean);
        animator.Speed = 2f;

        _world.Step(8, Frame);
        // Only layer 2 is moved. The other two play 12 frames at speed 2, or 1.5 s, giving 3
        // cycles of 0.5 s and 1.5 cycles of 1 s.
        animator.Play("Lean", 2, 0.25f);
        _world.Step(4, Frame);

        Assert.Equal(new AnimatorStateInfo("Middle", walk, 3f), animator.GetCurrentStateInfo(0));
        Assert.Equal(new AnimatorStateInfo("Left", left, 1.5f), animator.GetCurrentStateInfo(1));
        var leanInfo = animator.GetCurrentStateInfo(2);
        Assert.Equal("Lean", leanInfo.Name);
        Assert.Same(lean, leanInfo.Clip);
        // Doubling the speed leaves the length at 2 s. The time is the 0.25 given to Play plus 0.5
        // s of playback over those 2 s, so 0.5.
        Assert.Equal(2f, leanInfo.Length);
        Assert.Equal(0.5f, leanInfo.NormalizedTime);
    }

    [Fact]
    public void A_clip_that_does_not_loop_holds_its_last_pose()
    {
        var crushed = _world.Create("Crushed");
        var animator = crushed.AddComponent<Animator>();
        animator.AddLayer("Base");
        animator.AddState(0, "Flatten", TestClips.Ramp("Flatten", 0.5f, isLooping: false));

        // This is 1.5 s, three times the clip's length. A looping clip would be back at its start
        // with X at 0, so the 1 shows that the end is held.
        _world.Step(24, Frame);

        Assert.Equal(1f, crushed.Transform.LocalPosition.X);
    }

    /// <summary>
    /// Stop compares against the first text exactly and treats any other as deactivation, so a
    /// reworded entry must be changed there too.
    /// </summary>
    public static TheoryData<string> WaysToStop => new() { "disable the animator", "deactivate the object" };

    [Theory]
    [MemberData(nameof(WaysToStop))]
    public void A_stopped_animator_holds_its_pose_and_time_and_fires_nothing_then_goes_on(string way)
    {
        var holder = _world.Create("Holder");
        // The animator sits on a child of the holder, so deactivating the holder has to reach it
        // through the hierarchy.
        var needle = _world.Create("Needle", holder.Transform);
        var animator = needle.AddComponent<Animator>();
        var recorder = needle.AddComponent<EventRecorder>();
        var clip = TestClips.Ramp("Swing", 1f).AddEvent(0.5f, "Plain");
        animator.AddLayer("Base");
        animator.AddState(0, "Swing", clip);
        _world.Step(4, Frame);

        Stop(way, animator, holder, stopped: true);
        needle.Transform.LocalPosition = new System.Numerics.Vector3(0.25f, 0f, 0f);
        // A full second passes while stopped. If the clock ran on, the event at 0.5 would fire
        // here.
        _world.Step(16, Frame);

        Assert.Equal(0.25f, needle.Transform.LocalPosition.X);
        Assert.Equal(0.25f, animator.GetCurrentStateInfo(0).NormalizedTime);
        Assert.Empty(recorder.Calls);

        Stop(way, animator, holder, stopped: false);
        // Six frames add 0.375 to the kept 0.25, giving 0.625. That crosses 0.5 once, so playback
        // resumes where it stopped without catching up or restarting.
        _world.Step(6, Frame);

        Assert.Equal(0.625f, animator.GetCurrentStateInfo(0).NormalizedTime);
        Assert.Equal(0.625f, needle.Transform.LocalPosition.X);
        Assert.Equal(["Plain"], recorder.Calls);
    }

    /// <summary>
    /// The same method stops and resumes, so a test must pass the same way both times or the
    /// animator stays stopped.
    /// </summary>
    private static void Stop(string way, Animator animator, Orvo.Engine.Scenes.GameObject holder, bool stopped)
    {
        if (way == "disable the animator")
        {
            animator.Enabled = !stopped;
        }
        else
        {
            holder.SetActive(!stopped);
        }
    }
}
