/*
 * Pins down the order of work in World.Step and how frame time feeds its clocks. The main test
 * gives the phases something that writes to one shared journal and compares the whole list, so a
 * phase that moves shows up. The other two check the number of physics steps and the separate game
 * and unscaled times.
 */
using System.Collections;
using Orvo.Engine.Animation;
using Orvo.Engine.Routines;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Core;

public class FrameOrderTests
{
    private readonly TestWorld _world = new();
    private readonly List<string> _journal = [];

    [Fact]
    public void A_frame_runs_physics_steps_then_updates_then_routines_then_after_frame_then_destruction_then_loads()
    {
        _world.World.Scenes.Register("Level", scene => new Orvo.Engine.Scenes.GameObject("Root", scene).AddRecorder(_journal, "level"));
        var recorder = _world.Create("A").AddRecorder(_journal, "a");
        var doomed = _world.Create("Doomed").AddRecorder(_journal, "doomed");
        _world.Step(frameTime: 0.02f);
        _journal.Clear();

        recorder.StartRoutine(Waiting(Wait.PhysicsStep, "physics routine"));
        recorder.StartRoutine(Waiting(null, "frame routine"));
        AddAnimationEvent(recorder.GameObject);
        _world.World.Tweens.To(() => 0f, _ => _journal.Add("tween"), 1f, 1f, recorder);
        doomed.GameObject.Destroy();
        _world.World.Scenes.LoadSceneAsync("Level");
        // 0.04 s makes two physics steps, and the physics routine resumes after the first. Doomed,
        // though destroyed beforehand, gets its callbacks until the frame's end.
        _world.Step(frameTime: 0.04f);

        Assert.Equal(
            ["a.FixedUpdate", "doomed.FixedUpdate", "physics routine", "a.FixedUpdate", "doomed.FixedUpdate",
             "a.Update", "doomed.Update", "frame routine", "animation event", "tween", "a.LateUpdate", "doomed.LateUpdate",
             "doomed.OnDisable", "doomed.OnDestroy", "level.Awake", "level.OnEnable"],
            _journal);

        _journal.Clear();
        _world.Step(frameTime: 0.02f);
        // The level loaded at the end of the last frame, so its Start comes only now, after a
        // physics step it takes no part in. The tween is still running and is filtered out.
        Assert.Equal(
            ["a.FixedUpdate", "level.Start", "a.Update", "level.Update", "a.LateUpdate", "level.LateUpdate"],
            _journal.Where(e => e is not ("tween" or "animation event")));
    }

    [Theory]
    [InlineData(0.02f, 1)]
    [InlineData(0.01f, 0)]
    [InlineData(0.05f, 2)]
    [InlineData(1f, 5)] // a stall is clamped to a tenth of a second
    public void Physics_steps_follow_the_accumulated_game_time(float frameTime, int steps)
    {
        // A step takes 0.02 s: 0.05 gives two with 0.01 left over, and 1 is cut to 0.1, which
        // gives five.
        _world.Step(frameTime: frameTime);
        Assert.Equal(steps, _world.World.Time.FixedStepCount);
    }

    [Fact]
    public void The_clocks_advance_separately()
    {
        _world.World.Step(0.5f, 0.25f);
        _world.World.Step(0.05f, 0.5f);

        var time = _world.World.Time;
        // Game time cuts the first 0.5 to 0.1 and adds 0.05; unscaled time takes 0.25 + 0.5 uncut.
        Assert.Equal(0.15f, time.Time, 5);
        Assert.Equal(0.75f, time.UnscaledTime, 5);
        Assert.Equal(0.05f, time.DeltaTime, 5);
        Assert.Equal(2, time.FrameCount);
    }

    private void AddAnimationEvent(GameObject gameObject)
    {
        // The event at 0.01 s falls inside the 0.04 s frame and reaches its receiver by method
        // name.
        var clip = new AnimationClip("Tick", 0.05f).AddEvent(0.01f, nameof(EventReceiver.Tick));
        gameObject.AddComponent(new EventReceiver { Journal = _journal });
        var animator = gameObject.AddComponent<Animator>();
        animator.AddLayer("Base");
        animator.AddState(0, "Tick", clip);
    }

    private IEnumerator Waiting(object? wait, string label)
    {
        // The label is written only on resuming, so its place in the journal shows when the wait
        // ended.
        yield return wait;
        _journal.Add(label);
    }

    private sealed class EventReceiver : Component
    {
        public List<string> Journal { get; init; } = [];

        public void Tick() => Journal.Add("animation event");
    }
}
