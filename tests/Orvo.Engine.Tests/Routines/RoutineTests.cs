/*
 * Pins down when routines written as iterators resume, nest, stop and fail. Each test starts an
 * iterator on the owner's Recorder, steps the world a known number of frames, and then reads the
 * journal or the handle's IsDone. Frames last 1/60 s unless a test passes its own frame time.
 */
using System.Collections;
using Orvo.Engine.Routines;
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Routines;

public class RoutineTests
{
    private readonly TestWorld _world = new();
    private readonly List<string> _journal = [];
    private readonly Recorder _owner;

    public RoutineTests()
    {
        _owner = _world.Create("Owner").AddComponent(new Recorder());
    }

    [Fact]
    public void The_first_step_runs_at_once_and_a_null_wait_resumes_in_the_next_frame()
    {
        _owner.StartRoutine(Steps());
        Assert.Equal(["step 0"], _journal);

        _world.Step();
        Assert.Equal(["step 0", "step 1"], _journal);
        _world.Step();
        Assert.Equal(["step 0", "step 1", "step 2"], _journal);

        // The loop has no end, so the routine advances exactly one entry per resume: one inside
        // StartRoutine, then one for each frame.
        IEnumerator Steps()
        {
            for (var i = 0; ; i++)
            {
                _journal.Add($"step {i}");
                yield return null;
            }
        }
    }

    /// <summary>
    /// The frame is seconds times 60: 2.1 s gives 126. A wait of 0 still costs one frame, because
    /// the routine is not resumed inside StartRoutine.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(2.1f, 126)]
    [InlineData(0f, 1)]
    public void A_wait_for_seconds_ends_in_the_first_frame_that_reaches_the_game_time(float seconds, int frame)
    {
        var routine = _owner.StartRoutine(After(seconds, "done"));

        _world.Step(frame - 1);
        Assert.False(routine.IsDone);
        _world.Step();
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_physics_step_wait_resumes_after_the_next_physics_step_only()
    {
        var routine = _owner.StartRoutine(Physics());

        // The first 0.01 s is too short for a physics step; the second brings the total to 0.02 s
        // and runs step 1. That step must not satisfy the second wait as well, which needs the
        // next 0.02 s.
        _world.Step(frameTime: 0.01f);
        Assert.Empty(_journal);
        _world.Step(frameTime: 0.01f);
        Assert.Equal(["after step 1"], _journal);
        Assert.False(routine.IsDone);
        _world.Step(frameTime: 0.02f);
        Assert.Equal(["after step 1", "after step 2"], _journal);

        IEnumerator Physics()
        {
            yield return Wait.PhysicsStep;
            _journal.Add($"after step {_world.World.Time.FixedStepCount}");
            yield return Wait.PhysicsStep;
            _journal.Add($"after step {_world.World.Time.FixedStepCount}");
        }
    }

    [Fact]
    public void A_nested_routine_runs_inside_its_caller_and_a_routine_can_wait_for_another()
    {
        var inner = _owner.StartRoutine(After(0.5f, "other done"));
        _owner.StartRoutine(Outer());

        _world.Step(31);
        Assert.Equal(["outer start", "nested done", "other done", "outer end"], _journal);

        IEnumerator Outer()
        {
            _journal.Add("outer start");
            // Yielding an iterator runs it as part of this routine, here until frame 15. Yielding
            // a handle waits for a routine that is already running: inner started at frame 0, so
            // it ends at frame 30 and not 30 frames after this wait began.
            yield return After(0.25f, "nested done");
            yield return inner;
            _journal.Add("outer end");
        }
    }

    [Fact]
    public void Routines_stop_with_their_handle_and_when_their_object_is_deactivated_or_destroyed()
    {
        var stopped = _owner.StartRoutine(After(0.1f, "stopped ran"));
        var child = _world.Create("Child", _owner.Transform).AddComponent(new Recorder());
        var deactivated = child.StartRoutine(After(0.1f, "deactivated ran"));
        var other = _world.Create("Other").AddComponent(new Recorder());
        var destroyed = other.StartRoutine(After(0.1f, "destroyed ran"));
        var survivor = _owner.StartRoutine(After(0.1f, "survivor ran"));

        stopped.Stop();
        _owner.GameObject.Transform.GetChild(0).GameObject.SetActive(false);
        // Destruction takes effect at the end of the next frame, well before the 0.1 s wait is
        // over, so the label cannot be written first.
        other.GameObject.Destroy();
        _world.Step(20);

        Assert.Equal(["survivor ran"], _journal);
        Assert.All([stopped, deactivated, destroyed, survivor], routine => Assert.True(routine.IsDone));

        // Deactivation ended the routine rather than pausing it, so switching the object on again
        // must not bring it back.
        child.GameObject.SetActive(true);
        _world.Step(20);
        Assert.Equal(["survivor ran"], _journal);
    }

    [Fact]
    public void Disabling_the_component_leaves_its_routines_running()
    {
        // Unlike deactivating the object, disabling the component does not touch a routine it has
        // started.
        _owner.StartRoutine(After(0.1f, "ran"));
        _owner.Enabled = false;
        _world.Step(10);
        Assert.Equal(["ran"], _journal);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends()
    {
        var routine = _owner.StartRoutine(Throwing());
        _world.Step(2);

        Assert.True(routine.IsDone);
        Assert.Contains(_world.Lines.Warnings, w => w.Contains("Recorder on 'Owner' threw in a routine", StringComparison.Ordinal));

        static IEnumerator Throwing()
        {
            // Moves the throw out of StartRoutine and into the first frame, where the world has to
            // catch it. It is logged as a warning, while a throwing callback counts as an error in
            // LifecycleTests.
            yield return null;
            throw new InvalidOperationException("broken routine");
        }
    }

    /// <summary>
    /// An iterator's code does not run until it is first advanced, so the wait counts from the
    /// moment the routine or its caller reaches it, not from the call to After.
    /// </summary>
    private IEnumerator After(float seconds, string label)
    {
        yield return Wait.Seconds(seconds);
        _journal.Add(label);
    }
}
