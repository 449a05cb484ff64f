/*
 * Fixes the order in which the world calls a component's callbacks, from creation to destruction,
 * and how activation, enabling and exceptions affect it. Recorders write "label.Callback" lines
 * into a shared journal, and the tests compare it after each change or frame. A handler in a
 * recorder's On table runs extra code inside the callback of that name. Awake and OnEnable run
 * while the component is being added, unless the object is inactive or a construction scope is
 * open; Start waits for the next frame.
 */
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Scenes;

public class LifecycleTests
{
    private readonly TestWorld _world = new();
    private readonly List<string> _journal = [];

    [Fact]
    public void A_component_goes_through_its_lifecycle_in_order()
    {
        var gameObject = _world.Create("A");
        gameObject.AddRecorder(_journal, "a");
        Assert.Equal(["a.Awake", "a.OnEnable"], _journal);

        // A frame of 0.02 s is long enough for one physics step. The component's first frame still
        // shows no FixedUpdate, as it has not started yet; from the second frame on FixedUpdate
        // comes before Update.
        _world.Step(frameTime: 0.02f);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], _journal);

        _journal.Clear();
        _world.Step(frameTime: 0.02f);
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate"], _journal);

        _journal.Clear();
        // Destroy only marks the object: it still gets a full frame of callbacks, and OnDisable
        // and OnDestroy follow LateUpdate.
        gameObject.Destroy();
        Assert.Empty(_journal);
        _world.Step(frameTime: 0.02f);
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], _journal);
    }

    [Fact]
    public void No_callback_runs_after_destruction()
    {
        var gameObject = _world.Create("A");
        var recorder = gameObject.AddRecorder(_journal, "a");
        _world.Step();
        gameObject.Destroy();
        _world.Step();
        // Drops the entries of the life before, so that whatever the calls below cause would be
        // the whole journal.
        _journal.Clear();

        recorder.Enabled = false;
        recorder.Enabled = true;
        gameObject.SetActive(false);
        gameObject.SetActive(true);
        _world.Step(10);

        Assert.Empty(_journal);
        Assert.True(recorder.IsDestroyed);
        Assert.Null(_world.World.Scenes.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void Creation_steps_of_a_construction_scope_run_in_the_order_components_were_added()
    {
        // Inside the scope nothing runs; disposing it runs the pending creation steps. The order
        // follows the AddRecorder calls across objects, not the order of the objects: "registry"
        // is on the second one but comes first. Each component gets Awake and OnEnable together
        // before the next one's turn.
        using (_world.World.Construct())
        {
            var first = _world.Create("First");
            var second = _world.Create("Second");
            second.AddRecorder(_journal, "registry");
            first.AddRecorder(_journal, "input");
            second.AddRecorder(_journal, "state");
            Assert.Empty(_journal);
        }

        Assert.Equal(
            ["registry.Awake", "registry.OnEnable", "input.Awake", "input.OnEnable", "state.Awake", "state.OnEnable"],
            _journal);
    }

    [Fact]
    public void An_object_built_inactive_is_created_when_first_activated_and_enabled_at_every_activation()
    {
        var parent = _world.Create("Parent");
        parent.SetActive(false);
        var child = _world.Create("Child", parent.Transform);
        child.AddRecorder(_journal, "c");
        _world.Step();
        Assert.Empty(_journal);

        // The first activation brings Awake and OnEnable, and the frame after it Start. Switching
        // off and on again adds just OnDisable and OnEnable, because Awake and Start happen once
        // in a component's life.
        parent.SetActive(true);
        _world.Step();
        parent.SetActive(false);
        parent.SetActive(true);

        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate", "c.OnDisable", "c.OnEnable"], _journal);
    }

    [Fact]
    public void A_disabled_component_is_created_but_neither_enabled_nor_started_until_it_is_enabled()
    {
        // Enabled is cleared before the component is added, since OnEnable would otherwise run
        // within AddComponent.
        var recorder = new Recorder { Journal = _journal, Label = "r", Enabled = false };
        _world.Create("A").AddComponent(recorder);
        _world.Step(3);
        Assert.Equal(["r.Awake"], _journal);

        recorder.Enabled = true;
        _world.Step();
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], _journal);
    }

    [Fact]
    public void The_first_update_step_comes_after_every_creation_step_of_the_frame_before()
    {
        var a = _world.Create("A").AddRecorder(_journal, "a");
        a.On["Update"] = self =>
        {
            // Removes itself first, so that the second frame's Update does not create another
            // object.
            self.On.Remove("Update");
            _world.Create("Late").AddRecorder(_journal, "late");
        };
        _world.Step(2);

        // Late is created in the middle of a's Update and gets Awake and OnEnable there, but no
        // Update or LateUpdate in that frame. Its Start opens the next frame, ahead of a.Update.
        // FixedUpdate lines are left out because two frames of 1/60 s together exceed one 0.02 s
        // physics step.
        Assert.Equal(
            ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "late.Awake", "late.OnEnable", "a.LateUpdate",
             "late.Start", "a.Update", "late.Update", "a.LateUpdate", "late.LateUpdate"],
            _journal.Where(e => !e.EndsWith("FixedUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_at_the_end_of_the_frame()
    {
        var parent = _world.Create("Parent");
        var child = _world.Create("Child", parent.Transform);
        child.AddRecorder(_journal, "child");
        _world.Step();

        parent.Destroy();
        Assert.False(child.IsDestroyed);
        _world.Step();

        Assert.True(child.IsDestroyed);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal(["child.OnDisable", "child.OnDestroy"], _journal.TakeLast(2));
        Assert.DoesNotContain(parent, _world.Main.RootObjects);
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("OnDestroy")]
    public void A_throwing_callback_is_logged_with_its_class_and_object_and_the_frame_goes_on(string callback)
    {
        _world.Create("Before").AddRecorder(_journal, "before");
        var thrower = _world.Create("Crate");
        // The thrower writes to a list of its own, which keeps its lines out of the counts below.
        // The handler is set before AddComponent because Awake and OnEnable already run in that
        // call.
        var throwing = new Recorder { Journal = [], Label = "x" };
        throwing.On[callback] = _ => throw new InvalidOperationException("boom");
        thrower.AddComponent(throwing);
        _world.Create("After").AddRecorder(_journal, "after");

        _world.Step(2);
        // Needed for the OnDestroy case, which throws in no earlier frame. With this third frame
        // both neighbours must have three updates.
        thrower.Destroy();
        _world.Step();

        // An error, not a warning: what the callback was doing did not happen, and the run is to end by saying so.
        Assert.Contains(_world.Lines.Errors, w => w.Contains("Recorder on 'Crate' threw in " + callback, StringComparison.Ordinal) && w.Contains("boom", StringComparison.Ordinal));
        Assert.Equal(_world.Lines.Errors.Count(), _world.World.Log.ErrorCount);
        Assert.Equal(3, _journal.Count(e => e == "after.Update"));
        Assert.Equal(3, _journal.Count(e => e == "before.Update"));
    }
}
