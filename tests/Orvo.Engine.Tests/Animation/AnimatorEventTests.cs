/*
 * Checks when clip events fire, in what order, and what happens when a receiver is missing, throws
 * or disables the animator. The constructor builds a walker with an animator, a base layer and an
 * EventRecorder. Each test then adds a state to layer 0, steps the world and compares the
 * recorder's calls or the logged warnings. Step sizes and frame counts decide which events are
 * crossed, so they must change together with the clip lengths.
 */
using Orvo.Engine.Animation;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Animation;

public sealed class AnimatorEventTests
{
    /// <summary>
    /// Sixteen of these make exactly one second, and sums of it carry no rounding error, so
    /// playback can land right on an event or a clip's end.
    /// </summary>
    private const float Frame = 0.0625f;

    private readonly TestWorld _world = new();
    private readonly GameObject _walker;
    private readonly Animator _animator;
    private readonly EventRecorder _recorder;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the recorder starts empty and layer 0 has
    /// no state yet.
    /// </summary>
    public AnimatorEventTests()
    {
        _walker = _world.Create("Walker");
        _animator = _walker.AddComponent<Animator>();
        _recorder = _walker.AddComponent<EventRecorder>();
        _animator.AddLayer("Base");
    }

    /// <summary>
    /// The rows fix that a frame covers its start time but not its end time. For an event at 0 in a
    /// 0.5 s clip, 16 frames reach 1 s and fire at 0 and 0.5; the 17th starts at 1 s and fires the
    /// third.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, true, 1f, 16, 2)] // at the start: when the walk sets off, then at each new cycle
    [InlineData(0.5f, 0f, true, 1f, 17, 3)]
    [InlineData(0.5f, 0.5f, true, 1f, 16, 1)] // at the end: the second end is reached, not yet crossed
    [InlineData(0.5f, 0.5f, true, 1f, 17, 2)]
    [InlineData(0.5f, 0.25f, true, 1f, 16, 2)]
    [InlineData(0.5f, 0.25f, true, 2f, 16, 4)]
    [InlineData(0.5f, 0f, true, 0f, 16, 0)] // standing still crosses nothing
    [InlineData(0.04f, 0.01f, true, 1f, 1, 3)] // one 0.1 s frame over two and a half cycles
    [InlineData(0.04f, 0f, true, 1f, 1, 3)]
    [InlineData(0.5f, 0.25f, false, 1f, 32, 1)]
    [InlineData(0.5f, 0.5f, false, 1f, 32, 1)]
    public void An_event_fires_once_each_time_playback_crosses_it(float length, float eventTime, bool isLooping, float speed, int frames, int expected)
    {
        _animator.AddState(0, "Walk", TestClips.WithEvents(length, isLooping, new AnimationEvent(eventTime, "Plain")));
        _animator.Speed = speed;

        // The one-frame rows step 0.1 s at once: in a 0.04 s clip, an event at 0.01 is then
        // crossed at 0.01, 0.05 and 0.09.
        _world.Step(frames, frames == 1 ? 0.1f : Frame);

        Assert.Equal(expected, _recorder.Calls.Count);
    }

    [Fact]
    public void A_long_frame_fires_the_crossed_events_in_order()
    {
        // The later event is added first, so the order must come from the event times: A at 0.01,
        // B at 0.03, A at 0.05, B at 0.07 and A at 0.09.
        _animator.AddState(0, "Walk", TestClips.WithEvents(0.04f, true, new AnimationEvent(0.03f, "B"), new AnimationEvent(0.01f, "A")));

        _world.Step(1, 0.1f);

        Assert.Equal(["A", "B", "A", "B", "A"], _recorder.Calls);
    }

    [Fact]
    public void Events_call_every_component_that_has_the_method_with_the_argument_of_its_type()
    {
        var second = _walker.AddComponent<EventRecorder>();
        _animator.AddState(0, "Walk", TestClips.WithEvents(
            1f,
            true,
            new AnimationEvent(0.1f, "Plain"),
            new AnimationEvent(0.2f, "WithFloat") { FloatParameter = 1.5f },
            new AnimationEvent(0.3f, "WithInt") { IntParameter = 3 },
            new AnimationEvent(0.4f, "WithString") { StringParameter = "left" },
            new AnimationEvent(0.5f, "Hidden")));

        // Ten frames reach 0.625 s, past the last event at 0.5 but short of a second cycle that
        // would repeat the calls.
        _world.Step(10, Frame);

        string[] expected = ["Plain", "WithFloat 1.5", "WithInt 3", "WithString left", "Hidden"];
        Assert.Equal(expected, _recorder.Calls);
        Assert.Equal(expected, second.Calls);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("TakesTwo")]
    [InlineData("OnDisable")]
    public void An_event_without_a_fitting_method_warns_once_and_the_others_still_fire(string functionName)
    {
        _animator.AddState(0, "Walk", TestClips.WithEvents(0.25f, true, new AnimationEvent(0.1f, functionName), new AnimationEvent(0.2f, "Plain")));

        // One second is four cycles, so the unfitting event is crossed four times yet may log only
        // once, while Plain must arrive in every cycle.
        _world.Step(16, Frame);

        var warning = Assert.Single(_world.Lines.Warnings);
        Assert.Contains($"'{functionName}'", warning);
        Assert.Equal(4, _recorder.Calls.Count(call => call == "Plain"));
    }

    [Fact]
    public void A_throwing_receiver_is_reported_and_the_later_events_still_fire()
    {
        _animator.AddState(0, "Walk", TestClips.WithEvents(1f, true, new AnimationEvent(0.1f, "Explode"), new AnimationEvent(0.2f, "Plain")));

        // The exception comes in the second frame and Plain is due in the fourth, so the animator
        // must keep playing after a receiver has thrown.
        _world.Step(4, Frame);

        Assert.Contains(_world.Lines.Warnings, line => line.Contains("clip event 'Explode'") && line.Contains("boom"));
        Assert.Equal(["Plain"], _recorder.Calls);
    }

    [Fact]
    public void A_receiver_that_disables_the_animator_stops_the_rest_of_the_frame()
    {
        _animator.AddState(0, "Walk", TestClips.WithEvents(0.04f, true, new AnimationEvent(0.01f, "Halt"), new AnimationEvent(0.03f, "B")));

        // This one frame crosses Halt, B and repeats of both from later cycles, and everything
        // after the first Halt must be dropped. The four frames that follow show that nothing
        // dropped is delivered late.
        _world.Step(1, 0.1f);
        _world.Step(4, Frame);

        Assert.Equal(["Halt"], _recorder.Calls);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.01f, 2)]
    [InlineData(1f, 2)]
    public void Events_on_an_upper_layer_fire_only_while_it_weighs_more_than_zero(float weight, int expected)
    {
        _animator.AddState(0, "Walk", TestClips.Ramp("Walk", 0.5f));
        _animator.AddLayer("Left", weight);
        _animator.AddState(1, "Left", TestClips.WithEvents(0.5f, true, new AnimationEvent(0.25f, "Plain")));

        _world.Step(16, Frame);

        Assert.Equal(expected, _recorder.Calls.Count);
        // Weight gates the events but not the clock: one second over a 0.5 s clip gives 2 cycles
        // even at weight 0.
        Assert.Equal(2f, _animator.GetCurrentStateInfo(1).NormalizedTime);
    }
}
