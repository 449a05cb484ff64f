/*
 * Follows scene loading and unloading through the frames: when an operation completes, what
 * SceneLoaded reports, and what happens when a scene is not ready, unknown or broken. The
 * constructor registers "Level_1", whose builder numbers each copy, so that journal lines tell
 * copies of the same scene apart. Requests return an operation at once and are carried out while
 * the world is stepped. Tests have to step before they read the operation's Scene or the _loaded
 * list.
 */
using System.Collections;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    private readonly TestWorld _world = new();
    private readonly List<string> _journal = [];
    private readonly List<Scene> _loaded = [];
    private int _copies;

    public SceneLoadingTests()
    {
        _world.World.Scenes.Register("Level_1", scene =>
        {
            // The number is taken once per build and shared by both labels, so the second load
            // writes "copy2" and "prop2" beside the first one's "copy1" and "prop1".
            var copy = ++_copies;
            var root = new GameObject("Level_Control", scene);
            root.AddRecorder(_journal, $"copy{copy}");
            new GameObject("Prop", root.Transform).AddRecorder(_journal, $"prop{copy}");
        });
        _world.World.Scenes.SceneLoaded += _loaded.Add;
    }

    [Fact]
    public void A_load_asked_for_in_a_frame_completes_on_a_later_frame_and_notifies_with_the_scene_handle()
    {
        var driver = _world.Create("Driver").AddRecorder(_journal, "driver");
        SceneOperation? operation = null;
        driver.On["Update"] = _ =>
        {
            // Update runs every frame; the null check keeps it to a single request.
            operation ??= _world.World.Scenes.LoadSceneAsync("Level_1");
        };

        _world.Step();
        Assert.False(operation!.IsDone);
        Assert.Empty(_loaded);

        // The request was made during frame 1, so the load completes in frame 2. The new objects
        // are awake and enabled by then, but have missed that frame's Start and get it in frame 3.
        _world.Step();
        Assert.True(operation.IsDone);
        var scene = Assert.Single(_loaded);
        Assert.Same(scene, operation.Scene);
        Assert.Equal("Level_1", scene.Name);
        Assert.Equal("Level_Control", scene.RootObjects[0].Name);
        Assert.Contains("copy1.OnEnable", _journal);
        Assert.DoesNotContain("copy1.Start", _journal);

        _world.Step();
        Assert.Contains("copy1.Start", _journal);
    }

    [Fact]
    public void A_scene_that_is_not_ready_loads_at_the_end_of_the_first_frame_it_is_ready_and_frames_go_on_meanwhile()
    {
        var ready = false;
        var builds = 0;
        _world.World.Scenes.Register("Waiting", scene =>
        {
            builds++;
            _ = new GameObject("Level_Control", scene);
        }, () => ready);
        var operation = _world.World.Scenes.LoadSceneAsync("Waiting");
        var frame = _world.World.Time.FrameCount;

        // The check returns false for five frames: the frame count must still rise by five, and
        // the builder must not be called, not even in part.
        _world.Step(5);
        Assert.Equal(frame + 5, _world.World.Time.FrameCount);
        Assert.False(operation.IsDone);
        Assert.Equal(0, builds);

        ready = true;
        _world.Step();
        Assert.True(operation.IsDone);
        Assert.Equal(1, builds);
        Assert.Equal("Waiting", Assert.Single(_loaded).Name);

        // What is loaded goes when asked, whatever the check says.
        ready = false;
        // Two frames, because a scene asked to unload between frames still runs through the next
        // one and goes at the end of the one after.
        var unload = _world.World.Scenes.UnloadSceneAsync(operation.Scene!);
        _world.Step(2);
        Assert.True(unload.IsDone);
        Assert.False(operation.Scene!.IsLoaded);
    }

    [Fact]
    public void A_routine_can_wait_for_a_scene_operation()
    {
        var driver = _world.Create("Driver").AddComponent(new Recorder());
        driver.StartRoutine(LoadThenNote());
        _world.Step(3);

        Assert.Contains("loaded Level_1", _journal);

        IEnumerator LoadThenNote()
        {
            var operation = _world.World.Scenes.LoadSceneAsync("Level_1");
            // The request is made inside StartRoutine, as a routine's first step runs at once.
            // Scene is null until the operation is done, so it may be read only after this wait.
            yield return operation;
            _journal.Add($"loaded {operation.Scene!.Name}");
        }
    }

    [Fact]
    public void An_unloading_copy_runs_beside_a_fresh_copy_for_a_frame_and_then_is_destroyed_whole()
    {
        _world.World.Scenes.LoadSceneAsync("Level_1");
        _world.Step(2);
        var old = _loaded[0];
        var oldRoot = old.RootObjects[0];
        _journal.Clear();

        // The unload is asked for first, yet the load completes first: after one frame both copies
        // are loaded, after two the old one is gone. The copies share a name, so their handles are
        // what differs.
        _world.World.Scenes.UnloadSceneAsync(old);
        _world.World.Scenes.LoadSceneAsync("Level_1");
        _world.Step();

        Assert.Equal(2, _loaded.Count);
        Assert.NotEqual(old.Handle, _loaded[1].Handle);
        Assert.True(old.IsLoaded);
        Assert.Contains("copy1.Update", _journal);

        _world.Step();
        Assert.False(old.IsLoaded);
        Assert.True(oldRoot.IsDestroyed);
        Assert.Contains("copy2.Update", _journal);
        // The pattern "1.On" picks the On callbacks of the first copy alone. Each object is
        // disabled and then destroyed, the root before its child.
        Assert.Equal(["copy1.OnDisable", "copy1.OnDestroy", "prop1.OnDisable", "prop1.OnDestroy"], _journal.Where(e => e.Contains("1.On") && !e.EndsWith("Enable", StringComparison.Ordinal)));
        Assert.DoesNotContain(old, _world.World.Scenes.Loaded);
        // Single throws if both copies were still found, so this also shows that the search has
        // let go of the old one.
        Assert.Same(_loaded[1].RootObjects[0].GetComponent<Recorder>(), _world.World.Scenes.FindObjectsOfType<Recorder>().Single(r => r.Label.StartsWith("copy", StringComparison.Ordinal)));

        _journal.Clear();
        _world.Step(5);
        Assert.DoesNotContain(_journal, e => e.StartsWith("copy1", StringComparison.Ordinal) || e.StartsWith("prop1", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_scene_name_is_a_warning_and_no_notification()
    {
        // The operation still finishes, so a routine waiting for it would go on; a null Scene is
        // how the caller learns that nothing was loaded.
        var operation = _world.World.Scenes.LoadSceneAsync("Nowhere");
        _world.Step(2);

        Assert.True(operation.IsDone);
        Assert.Null(operation.Scene);
        Assert.Empty(_loaded);
        Assert.Contains(_world.Lines.Warnings, w => w.Contains("'Nowhere'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_builder_that_throws_leaves_what_it_built_and_the_game_goes_on()
    {
        _world.World.Scenes.Register("Broken", scene =>
        {
            // The recorder is added before the throw, so it belongs to the part that survives. The
            // scene still counts as loaded and is announced once, and "half" gets its updates in
            // the frames after the load.
            new GameObject("Half", scene).AddRecorder(_journal, "half");
            throw new FormatException("bad level file");
        });

        _world.World.Scenes.LoadSceneAsync("Broken");
        _world.Step(3);

        Assert.Contains(_world.Lines.Warnings, w => w.Contains("bad level file", StringComparison.Ordinal));
        Assert.Contains("half.Update", _journal);
        Assert.Equal("Broken", Assert.Single(_loaded).Name);
    }
}
