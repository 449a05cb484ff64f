/*
 * Checks how RoutineBody objects are pooled, started again and resumed frame by frame. The tests
 * start Steps bodies on an owner and advance the world; the bodies write the frames at which they
 * wait and end into a journal that the assertions compare. By default 60 frames make one second,
 * so a wait of 0.5 s takes 30 frames. A body needs its name and seconds before StartRoutine,
 * because its first step runs inside that call.
 */
using Orvo.Engine.Routines;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Routines;

public sealed class RoutineBodyTests
{
    private readonly TestWorld _world = new();
    private readonly List<string> _journal = [];
    private readonly Recorder _owner;
    private readonly RoutinePool<Steps> _pool;

    public RoutineBodyTests()
    {
        _owner = _world.Create("Owner").AddComponent(new Recorder());
        _pool = new RoutinePool<Steps>(() => new Steps(_journal, _world));
    }

    [Fact]
    public void A_body_started_again_runs_its_steps_again_in_the_same_routine()
    {
        // Body a waits at frame 0 and ends at 30; b starts at frame 31 and ends at 31 + 30 = 61.
        // The two handles must be one object, so the finished routine carries the second run.
        var first = _owner.StartRoutine(_pool.Take().Named("a", 0.5f));
        _world.Step(31);
        Assert.True(first.IsDone);

        var second = _owner.StartRoutine(_pool.Take().Named("b", 0.5f));
        _world.Step(31);

        Assert.Same(first, second);
        Assert.True(second.IsDone);
        Assert.Equal(["a waits@0", "a ends@30", "b waits@31", "b ends@61"], _journal);
    }

    [Fact]
    public void Starting_bodies_again_and_waiting_for_seconds_make_nothing_once_each_has_run()
    {
        // A world of its own, whose owner keeps no journal of its callbacks: only the routines count.
        var world = new TestWorld();
        var owner = world.Create("Quiet").AddComponent(new Quiet());
        var pool = new RoutinePool<Steps>(() => new Steps(null, world), ready: 2);
        // Both warm runs overlap, so two bodies and two routines have been through a run before
        // counting begins, as many as each measured round needs at once.
        for (var i = 0; i < 2; i++)
        {
            owner.StartRoutine(pool.Take().Named("warm", 0.1f));
        }

        world.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var run = 0; run < 20; run++)
        {
            owner.StartRoutine(pool.Take().Named("quiet", 0.1f));
            owner.StartRoutine(pool.Take().Named("quiet", 0.05f));
            world.Step(10);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, world.World.Routines.RunningCount);
    }

    /// <summary>A body is handed out again only once the run it was in is over: ended, stopped, or its routine started for another run.</summary>
    [Theory]
    [InlineData("running", false)]
    [InlineData("ended", true)]
    [InlineData("stopped", true)]
    [InlineData("nested in a routine started again", true)]
    public void The_pool_hands_a_body_out_again_only_once_its_run_is_over(string state, bool reused)
    {
        var outer = new Outer();
        var body = _pool.Take().Named("a", 0.5f);
        var routine = _owner.StartRoutine(state == "nested in a routine started again" ? outer.Rewound(body) : body);
        switch (state)
        {
            case "ended":
                _world.Step(31);
                break;
            case "stopped":
                routine.Stop();
                break;
            case "nested in a routine started again":
                // The nested body ends at frame 30 and Outer waits one frame more, so frame 31 is
                // needed for the outer routine to finish before it is started again with another
                // body.
                _world.Step(31);
                _owner.StartRoutine(outer.Rewound(new Steps(_journal, _world).Named("other", 1f)));
                break;
        }

        Assert.Equal(reused, ReferenceEquals(body, _pool.Take()));
    }

    [Fact]
    public void A_body_that_starts_a_run_of_its_kind_in_its_last_step_hands_that_run_another_body()
    {
        Steps? second = null;
        var first = _pool.Take().Named("a", 0f);
        // This runs inside the first body's last step, before that step has returned false, so the
        // run is not over yet and the pool must not hand the same body out.
        first.At_The_End = () => second = _pool.Take().Named("b", 0f);
        _owner.StartRoutine(first);

        _world.Step(2);

        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_body_started_again_in_the_pass_it_ended_in_runs_once_per_pass()
    {
        var body = _pool.Take().Named("a", 0f);
        body.At_The_End = () =>
        {
            // The restart happens while the old last step is still on the stack, and the false it
            // then returns must not end the new run. The limit stops the chain at six entries, so
            // a restart that resumed within the same pass would fail the comparison instead of
            // looping forever.
            if (_journal.Count < 6)
            {
                _owner.StartRoutine(body.Rewound("a", 0f));
            }
        };
        _owner.StartRoutine(body);

        _world.Step(2);

        Assert.Equal(["a waits@0", "a ends@1", "a waits@1", "a ends@2", "a waits@2"], _journal);
        Assert.Equal(1, _world.World.Routines.RunningCount);
    }

    [Fact]
    public void A_body_stopped_and_started_again_resumes_after_the_routines_started_before_it_as_a_new_one_would()
    {
        var first = _pool.Take().Named("a", 0f);
        var routine = _owner.StartRoutine(first);
        _owner.StartRoutine(_pool.Take().Named("b", 0f));

        // Stopping gives up a's place in the order: b was started in between, so at frame 1 b ends
        // before the restarted a.
        routine.Stop();
        _owner.StartRoutine(first.Rewound("a again", 0f));
        _world.Step();

        Assert.Equal(["a waits@0", "b waits@0", "a again waits@0", "b ends@1", "a again ends@1"], _journal);
    }

    /// <summary>Waits the seconds, notes it, and calls what it is given at its end.</summary>
    private sealed class Steps(List<string>? journal, TestWorld world) : RoutineBody
    {
        private string _name = "";
        private float _seconds;

        public Action? At_The_End { get; set; }

        public Steps Named(string name, float seconds)
        {
            _name = name;
            _seconds = seconds;
            return this;
        }

        /// <summary>
        /// For a body the test starts again by hand; it is rewound before it gets the values of its
        /// next run. Bodies fresh from the pool go through Named alone.
        /// </summary>
        public Steps Rewound(string name, float seconds)
        {
            Rewind();
            return Named(name, seconds);
        }

        protected override bool Step(int step, out object? wait)
        {
            wait = null;
            if (step == 0)
            {
                // With a null journal the interpolated string is not built either, which the
                // allocation test relies on.
                journal?.Add($"{_name} waits@{Frame()}");
                wait = Seconds(_seconds);
                return true;
            }

            journal?.Add($"{_name} ends@{Frame()}");
            At_The_End?.Invoke();
            return false;
        }

        private long Frame() => world.World.Time.FrameCount;
    }

    private sealed class Quiet : Component;

    /// <summary>A routine that waits for a nested body, then one more frame.</summary>
    private sealed class Outer : RoutineBody
    {
        private Steps _nested = null!;

        public Outer Rewound(Steps nested)
        {
            Rewind();
            _nested = nested;
            return this;
        }

        protected override bool Step(int step, out object? wait)
        {
            // Step 0 waits for the nested body, step 1 for one frame (a null wait), and step 2
            // returns false, which ends the routine.
            wait = step == 0 ? _nested : null;
            return step < 2;
        }
    }
}
