/*
 * Checks how the animation code answers wrong calls. Mistakes made on a playing animator are
 * logged as warnings and leave its playback and settings alone, while bad arguments in building
 * clips, curves, states and parameters throw. Two tables pair a piece of the expected message with
 * the call that provokes it, and BuildWalker supplies the animator those calls run against. A
 * curve whose target child is missing is only warned about, once the world steps.
 */
using Orvo.Engine.Animation;
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Animation;

public sealed class AnimatorMisuseTests
{
    /// <summary>
    /// These calls are mistakes only against what BuildWalker sets up: layers 0 and 1, a state
    /// 'Walk' and a parameter 'Speed'. Adding to that set-up could turn one of them into a valid
    /// call.
    /// </summary>
    public static TheoryData<string, Action<Animator>> PlayingMistakes => new()
    {
        { "no layer 7", static a => a.SetLayerWeight(7, 1f) },
        { "no layer -1", static a => a.GetLayerWeight(-1) },
        { "no layer 3", static a => a.GetCurrentStateInfo(3) },
        { "no state 'Run'", static a => a.Play("Run") },
        { "no parameter 'Sped'", static a => a.SetFloat("Sped", 2f) },
        { "no parameter 'Sped'", static a => a.GetFloat("Sped") },
        { "weight NaN", static a => a.SetLayerWeight(1, float.NaN) },
        { "speed -1", static a => a.Speed = -1f },
    };

    /// <summary>
    /// Layer 2 is the first index past the end, and the names 'Walk' and 'Speed' are already taken
    /// by BuildWalker.
    /// </summary>
    public static TheoryData<string, Action<Animator>> SetUpMistakes => new()
    {
        { "has 2 layers", static a => a.AddState(2, "Run", new AnimationClip("Run", 1f)) },
        { "already has a state 'Walk'", static a => a.AddState(0, "Walk", new AnimationClip("Walk", 1f)) },
        { "no parameter 'Sped'", static a => a.AddState(1, "Run", new AnimationClip("Run", 1f), speedParameter: "Sped") },
        { "already has a parameter 'Speed'", static a => a.AddParameter("Speed") },
    };

    [Theory]
    [MemberData(nameof(PlayingMistakes))]
    public void A_mistake_while_playing_is_a_warning_and_changes_nothing(string expectedWarning, Action<Animator> mistake)
    {
        var world = new TestWorld();
        var animator = BuildWalker(world);
        world.Step(4, 0.0625f);

        mistake(animator);
        // Four frames before the mistake and four after make 0.5 s over a 0.25 s clip, so a
        // normalised time of 2 proves that playback was neither stopped, restarted nor slowed.
        world.Step(4, 0.0625f);

        Assert.Contains(world.Lines.Warnings, line => line.Contains("Animator on 'Walker'") && line.Contains(expectedWarning));
        // The clip is read back from the animator because BuildWalker does not return it, so the
        // name and the time carry this check.
        Assert.Equal(new AnimatorStateInfo("Walk", animator.GetCurrentStateInfo(0).Clip, 2f), animator.GetCurrentStateInfo(0));
        Assert.Equal(0.5f, animator.GetLayerWeight(1));
        Assert.Equal(1f, animator.GetFloat("Speed"));
    }

    [Fact]
    public void Playing_from_a_negative_time_warns_and_plays_from_the_start()
    {
        var world = new TestWorld();
        var animator = BuildWalker(world);
        world.Step(3, 0.0625f);

        // The negative time is replaced by 0, so one more frame gives 0.0625 / 0.25 = 0.25. Had
        // the call been ignored, four frames in all would read 1.
        animator.Play("Walk", 0, -0.5f);
        world.Step(1, 0.0625f);

        Assert.Contains(world.Lines.Warnings, line => line.Contains("normalised time -0.5"));
        Assert.Equal(0.25f, animator.GetCurrentStateInfo(0).NormalizedTime);
    }

    [Theory]
    [MemberData(nameof(SetUpMistakes))]
    public void A_mistake_in_setting_up_throws(string expectedMessage, Action<Animator> mistake)
    {
        var animator = BuildWalker(new TestWorld());

        // ThrowsAny also accepts types derived from ArgumentException, so the message is what
        // tells the mistakes apart.
        var thrown = Assert.ThrowsAny<ArgumentException>(() => mistake(animator));

        Assert.Contains(expectedMessage, thrown.Message);
    }

    /// <summary>
    /// NaN has its own row because every ordering comparison with it is false, so a check for
    /// length &lt;= 0 alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_clip_needs_a_length(float length)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Walk", length));
    }

    /// <summary>
    /// Both times lie just outside the clip. The ends themselves must stay allowed, as the event
    /// tests place events at 0 and at the full length.
    /// </summary>
    [Theory]
    [InlineData(-0.1f)]
    [InlineData(1.1f)]
    public void An_event_must_lie_within_its_clip(float time)
    {
        var clip = new AnimationClip("Walk", 1f);

        Assert.Throws<ArgumentOutOfRangeException>(() => clip.AddEvent(time, "StepComplete"));
    }

    [Fact]
    public void Keyframe_times_must_increase()
    {
        // Equal times are refused as well as falling ones, since two keys at one instant leave no
        // span to interpolate across.
        Assert.Throws<ArgumentException>(() => AnimationCurve.Linear(new Keyframe(0.5f, 0f), new Keyframe(0.5f, 1f)));
    }

    [Fact]
    public void A_curve_below_a_missing_child_is_left_out_with_a_warning()
    {
        var world = new TestWorld();
        var walker = world.Create("Walker");
        var animator = walker.AddComponent<Animator>();
        animator.AddLayer("Base");
        animator.AddState(0, "Walk", new AnimationClip("Walk", 1f)
            .AddCurve("Hips/Tail", AnimatedProperty.LocalPositionY, AnimationCurve.Linear(new Keyframe(0f, 5f)))
            .AddCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(new Keyframe(0f, 2f))));

        // Three frames but a single warning: the missing child must not be reported again each
        // frame, and the curve on the walker itself must still apply.
        world.Step(3);

        var warning = Assert.Single(world.Lines.Warnings);
        Assert.Contains("'Hips/Tail'", warning);
        Assert.Equal(2f, walker.Transform.LocalPosition.X);
    }

    private static Animator BuildWalker(TestWorld world)
    {
        // The parameter has to be declared before the state that names it, because AddState throws
        // on an unknown one. Layer 1 gets no state; its weight of 0.5 is there to be read back
        // after a mistake.
        var animator = world.Create("Walker").AddComponent<Animator>();
        animator.AddParameter("Speed", 1f);
        animator.AddLayer("Base");
        animator.AddState(0, "Walk", TestClips.Ramp("Walk", 0.25f), speedParameter: "Speed");
        animator.AddLayer("Left", 0.5f);
        return animator;
    }
}
