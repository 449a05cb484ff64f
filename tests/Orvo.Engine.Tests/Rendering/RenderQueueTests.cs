/*
 * Checks what RenderQueue.Collect picks out of a world for one frame: the camera, the shapes in
 * scene order and the particle systems with something to show. The tests build a TestWorld, call
 * Collect and read the queue's properties. A queue can be collected again and again, so several
 * tests reuse one and expect the new result to replace the last.
 */
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Rendering;

[Collection(AllocationCollection.Name)]
public sealed class RenderQueueTests
{
    public sealed record CameraCase(float Depth, bool Enabled = true, bool Active = true);

    /// <summary>
    /// The number is the index of the camera expected to draw, -1 for none. Depth decides before
    /// order, so depths 5 and 1 give camera 0; in 2, 2, -1 the tie goes to camera 1.
    /// </summary>
    public static TheoryData<CameraCase[], int> CameraChoices => new()
    {
        { [new(0)], 0 },
        { [new(5), new(1)], 0 },
        { [new(1), new(5)], 1 },
        { [new(2), new(2), new(-1)], 1 },
        { [new(1), new(9, Enabled: false)], 0 },
        { [new(1), new(9, Active: false)], 0 },
        { [new(3, Enabled: false), new(4, Active: false)], -1 },
    };

    [Theory]
    [MemberData(nameof(CameraChoices))]
    public void The_enabled_camera_with_the_highest_depth_draws_and_the_later_one_wins_a_tie(CameraCase[] cases, int expected)
    {
        var test = new TestWorld();
        var cameras = new Camera[cases.Length];
        for (var i = 0; i < cases.Length; i++)
        {
            var gameObject = test.Create($"Camera {i}");
            cameras[i] = gameObject.AddComponent<Camera>();
            cameras[i].Depth = cases[i].Depth;
            cameras[i].Enabled = cases[i].Enabled;
            gameObject.SetActive(cases[i].Active);
        }

        var queue = new RenderQueue();
        queue.Collect(test.World);

        Assert.Same(expected < 0 ? null : cameras[expected], queue.Camera);
    }

    [Fact]
    public void A_level_camera_of_equal_depth_takes_over_while_its_scene_is_loaded()
    {
        var test = new TestWorld();
        var main = test.Create("Main Camera").AddComponent<Camera>();
        Camera? level = null;
        // The callback runs when the scene loads, so level is set only after the steps below.
        // Neither camera sets a depth: the level's wins the tie as the later one, and the main
        // camera returns once the scene is gone.
        test.World.Scenes.Register("Level", scene => level = new GameObject("Rig", scene).AddComponent<Camera>());
        var queue = new RenderQueue();

        test.World.Scenes.LoadSceneAsync("Level");
        test.Step(2);
        queue.Collect(test.World);
        Assert.Same(level, queue.Camera);

        test.World.Scenes.UnloadSceneAsync(level!.GameObject.Scene!);
        test.Step(3);
        queue.Collect(test.World);
        Assert.Same(main, queue.Camera);
    }

    [Fact]
    public void Only_enabled_shapes_on_active_objects_are_drawn_in_scene_order()
    {
        var test = new TestWorld();
        var root = test.Create("Root");
        AddShape(root);
        var child = test.Create("Child", root.Transform);
        AddShape(child);
        var hidden = test.Create("Hidden", root.Transform);
        AddShape(hidden);
        // This one is active itself; it is left out because its parent is hidden.
        AddShape(test.Create("Under hidden", hidden.Transform));
        hidden.SetActive(false);
        AddShape(test.Create("Disabled")).Enabled = false;
        AddShape(test.Create("Destroyed")).Destroy();
        // Comes after the skipped objects, to show that skipping does not end the walk.
        AddShape(test.Create("Last"));
        test.Step();

        var queue = new RenderQueue();
        queue.Collect(test.World);

        Assert.Equal(["Root", "Child", "Last"], queue.Shapes.Select(shape => shape.Name));
    }

    [Fact]
    public void Particle_systems_are_drawn_only_while_they_have_live_particles()
    {
        var test = new TestWorld();
        test.Create("Idle").AddComponent<ParticleSystem>();
        var bursting = test.Create("Bursting").AddComponent<ParticleSystem>();
        // Play throws its burst at once, so no step is needed before collecting.
        bursting.Play();
        var queue = new RenderQueue();

        queue.Collect(test.World);
        Assert.Equal([bursting], queue.ParticleSystems);

        bursting.Clear();
        queue.Collect(test.World);
        Assert.Empty(queue.ParticleSystems);
    }

    [Fact]
    public void Collecting_a_frame_allocates_nothing_once_the_lists_have_grown()
    {
        var test = new TestWorld();
        test.Create("Camera").AddComponent<Camera>();
        for (var i = 0; i < 50; i++)
        {
            var crate = test.Create($"Crate {i}");
            AddShape(crate);
            AddShape(test.Create("Lid", crate.Transform));
            crate.AddComponent<ParticleSystem>().Play();
        }

        var queue = new RenderQueue();
        // The first pass may grow the lists; the ten measured ones must then reuse them. 50 crates
        // with a lid each make the 100 shapes.
        queue.Collect(test.World);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
        {
            queue.Collect(test.World);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(100, queue.Shapes.Count);
    }

    private static ShapeRenderer AddShape(GameObject gameObject) => gameObject.AddComponent<ShapeRenderer>();
}
