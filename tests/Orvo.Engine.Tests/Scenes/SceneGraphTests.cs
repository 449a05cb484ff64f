/*
 * Covers the object tree: component lookups, transforms, reparenting and prefab building. Each
 * test builds a small hierarchy in a fresh world and checks it directly, stepping a frame only
 * where a destruction has to take effect. Positions are compared through AssertClose, because
 * rotations leave small rounding errors.
 */
using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Scenes;

public class SceneGraphTests
{
    private readonly TestWorld _world = new();

    [Fact]
    public void Lookups_go_nearest_ancestor_first_and_descendants_depth_first_parent_before_children()
    {
        var root = _world.Create("Root");
        var a = _world.Create("A", root.Transform);
        var a1 = _world.Create("A1", a.Transform);
        var b = _world.Create("B", root.Transform);
        foreach (var gameObject in new[] { root, a, a1, b })
        {
            gameObject.AddComponent(new Recorder { Label = gameObject.Name });
        }

        // B is switched off but stays in the tree. A plain search skips it even when it starts at
        // B itself, and includeInactive brings it back in its place after A's subtree.
        b.SetActive(false);
        Assert.Equal(["Root", "A", "A1"], root.GetComponentsInChildren<Recorder>().Select(r => r.Label));
        Assert.Equal(["Root", "A", "A1", "B"], root.GetComponentsInChildren<Recorder>(includeInactive: true).Select(r => r.Label));
        Assert.Null(b.GetComponentInChildren<Recorder>());
        Assert.Equal("B", b.GetComponentInChildren<Recorder>(includeInactive: true)!.Label);

        // The search upwards begins with the object itself, so A1 finds its own recorder. Once
        // that is destroyed, which takes a frame, the nearest is A's and not Root's.
        Assert.Equal("A1", a1.GetComponentInParent<Recorder>()!.Label);
        a1.GetComponent<Recorder>()!.Destroy();
        _world.Step();
        Assert.Equal("A", a1.GetComponentInParent<Recorder>()!.Label);
    }

    [Fact]
    public void The_scene_search_finds_only_components_on_active_objects()
    {
        var hidden = _world.Create("Hidden");
        hidden.AddComponent(new Recorder { Label = "hidden" });
        // Hiding the object is enough to take its component out of the search; the component
        // itself stays enabled.
        hidden.SetActive(false);
        Assert.Null(_world.World.Scenes.FindObjectOfType<Recorder>());

        _world.Create("Shown").AddComponent(new Recorder { Label = "shown" });
        Assert.Equal("shown", _world.World.Scenes.FindObjectOfType<Recorder>()!.Label);
    }

    [Fact]
    public void World_and_local_coordinates_compose_down_the_hierarchy()
    {
        var parent = _world.Create("Parent").Transform;
        parent.Position = new Vector3(10, 0, 5);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = _world.Create("Child", parent).Transform;

        // Scale first, then rotation, then translation: (0,0,1) doubles to (0,0,2), turns to
        // (2,0,0) and moves by (10,0,5) to (12,0,5). The inverse undoes all three. Forward keeps
        // length 1 in spite of the scale.
        child.LocalPosition = new Vector3(0, 0, 1);

        // Turned 90° about y, the parent's forward is world +x.
        AssertClose(new Vector3(12, 0, 5), child.Position);
        AssertClose(Vector3.UnitX, child.Forward);
        AssertClose(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_asked_not_to()
    {
        var parent = _world.Create("Parent").Transform;
        parent.Position = new Vector3(0, 3, 0);
        var item = _world.Create("Item").Transform;
        item.Position = new Vector3(1, 1, 1);

        // Keeping the world pose means recomputing the local one: (1,1,1) minus the parent's
        // (0,3,0) is (1,-2,1). Leaving with worldPositionStays false keeps those local numbers
        // instead, and without a parent they become the world position.
        item.SetParent(parent);
        AssertClose(new Vector3(1, 1, 1), item.Position);
        AssertClose(new Vector3(1, -2, 1), item.LocalPosition);

        item.SetParent(null, worldPositionStays: false);
        AssertClose(new Vector3(1, -2, 1), item.Position);
        Assert.Contains(item.GameObject, _world.Main.RootObjects);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(350f, 10f, 180f)]
    public void Euler_angles_in_degrees_round_trip(float x, float y, float z)
    {
        var transform = _world.Create("T").Transform;
        transform.LocalEulerAngles = new Vector3(x, y, z);
        var back = transform.LocalEulerAngles;

        // Different angle triples can describe the same rotation, so the angles read back are
        // applied to a second transform and the rotations compared. A quaternion and its negative
        // are also the same rotation, hence a dot product near 1 or near -1.
        var again = _world.Create("U").Transform;
        again.LocalEulerAngles = back;
        Assert.True(Quaternion.Dot(transform.LocalRotation, again.LocalRotation) is > 0.9999f or < -0.9999f);
        Assert.InRange(back.X, 0f, 360f);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        var parent = _world.Create("Parent");
        var child = _world.Create("Child", parent.Transform);
        // Accepting this parent would close a loop, and walks up or down the tree would not end.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }

    [Fact]
    public void A_prefab_is_built_whole_before_its_creation_steps_run()
    {
        var journal = new List<string>();
        // The builder adds its recorders before it writes "built", yet "built" is the first entry:
        // Instantiate holds back Awake and OnEnable until the builder returns. They then run in
        // the order of adding, crate before lid.
        var prefab = new Prefab("Crate", root =>
        {
            root.AddRecorder(journal, "crate");
            new GameObject("Lid", root.Transform).AddRecorder(journal, "lid");
            journal.Add("built");
        });

        var instance = _world.Main.Instantiate(prefab);

        Assert.Equal(["built", "crate.Awake", "crate.OnEnable", "lid.Awake", "lid.OnEnable"], journal);
        Assert.Equal("Crate", instance.Name);
        Assert.Equal("Lid", instance.Transform.GetChild(0).GameObject.Name);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
