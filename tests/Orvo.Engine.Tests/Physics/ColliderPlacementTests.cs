using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;
using static Orvo.Engine.Tests.Physics.PhysicsScene;

namespace Orvo.Engine.Tests.Physics;

/// <summary>
/// A collider's place is worked out again only when something has changed it, and the broad phase
/// keeps its order from step to step: what either could miss is a collider somewhere new.
/// </summary>
public sealed class ColliderPlacementTests
{
    private readonly PhysicsScene _scene = new();

    public static TheoryData<string> Changes =>
    [
        "own position", "parent position", "grandparent position", "parent rotation", "parent scale",
        "new parent", "centre", "radius", "moved while switched off",
    ];

    // The zone is at z = 10; the sphere waits at z = 0 and each change takes it to the zone and back
    // twice: the zone hears it arrive each time, so it was found there and its old place was let go.
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_collider_is_found_where_a_change_puts_it_and_not_where_it_was(string change)
    {
        var zone = _scene.Box("Zone", new Vector3(0f, 0f, 10f), isTrigger: true);
        var grandparent = _scene.Place("Grandparent", Vector3.Zero);
        var parent = _scene.Place("Parent", Vector3.Zero, grandparent.Transform);
        var elsewhere = _scene.Place("Elsewhere", new Vector3(0f, 0f, 10f));
        var sphere = _scene.Sphere("Sphere", Vector3.Zero, parent: parent.Transform);
        Action<bool> toZone = change switch
        {
            "own position" => there => sphere.Transform.Position = new Vector3(0f, 0f, there ? 10f : 0f),
            "parent position" => there => parent.Transform.Position = new Vector3(0f, 0f, there ? 10f : 0f),
            "grandparent position" => there => grandparent.Transform.Position = new Vector3(0f, 0f, there ? 10f : 0f),
            "parent rotation" => Turned(parent, sphere),
            "parent scale" => Scaled(parent, sphere),
            "new parent" => there => sphere.Transform.SetParent(there ? elsewhere.Transform : parent.Transform, worldPositionStays: false),
            "centre" => there => sphere.Center = new Vector3(0f, 0f, there ? 10f : 0f),
            "radius" => Grown(sphere),
            _ => there =>
            {
                sphere.Enabled = false;
                _scene.Step();
                sphere.Transform.Position = new Vector3(0f, 0f, there ? 10f : 0f);
                _scene.Step();
                sphere.Enabled = true;
            },
        };
        _scene.Step(2);

        for (var visit = 0; visit < 2; visit++)
        {
            toZone(true);
            _scene.Step(2);
            toZone(false);
            _scene.Step(2);
        }

        Assert.Equal([sphere, sphere], Heard(zone));
    }

    [Fact]
    public void Switching_the_trigger_flag_on_while_overlapping_reports_an_entry()
    {
        var block = _scene.Box("Block", Vector3.Zero);
        var sphere = _scene.Sphere("Sphere", Vector3.Zero);
        _scene.Step(2);
        Assert.Empty(Heard(block));

        sphere.IsTrigger = true;
        _scene.Step(2);

        Assert.Equal([sphere], Heard(block));
    }

    // The foot moves at every step, outside the walker's hull while it is on its own, inside while it
    // belongs to the walker; between two steps it joins the walker's body, or leaves it, and steps to
    // the middle of the hull: the body it belongs to now decides whether that is an entry.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_foot_that_joins_or_leaves_a_body_between_steps_is_judged_by_the_body_it_has_now(bool joins, bool reported)
    {
        var walker = _scene.Body("Walker", Vector3.Zero, isKinematic: true);
        var hull = walker.GameObject.AddComponent<BoxCollider>();
        hull.Size = new Vector3(1f, 1f, 4f);
        var foot = _scene.Sphere("Foot", new Vector3(0f, 0f, joins ? 3f : 1f), isTrigger: true, radius: 0.2f, parent: joins ? null : walker.Transform);

        // Something beside the foot on its way, so that every step has a pair to judge.
        _scene.Box("Post", foot.Transform.Position + new Vector3(0.5f, 0f, 0f));
        for (var step = 0; step < 3; step++)
        {
            foot.Transform.Position += new Vector3(0f, 0f, 0.1f);
            _scene.Step();
        }

        Heard(walker).Clear();
        foot.Transform.SetParent(joins ? walker.Transform : null);
        foot.Transform.Position = Vector3.Zero;
        _scene.Step();

        Assert.Equal(reported ? [foot] : [], Heard(walker));
    }

    // The broad phase looks back along the track as far as the longest collider reaches, so it must
    // know at once when one grows long.
    [Fact]
    public void A_zone_that_grows_long_is_found_at_its_far_end()
    {
        var zone = _scene.Box("Zone", new Vector3(0f, 0f, 100f), isTrigger: true);
        var foot = _scene.Sphere("Foot", new Vector3(0f, 0f, 50f), radius: 0.2f);
        _scene.Step(2);

        zone.Size = new Vector3(1f, 1f, 40f);
        _scene.Step();
        foot.Transform.Position = new Vector3(0f, 0f, 119f);
        _scene.Step();

        Assert.Equal([foot], Heard(zone));
    }

    // Sweets switched off, destroyed, or whose objects are switched off leave the row; one comes back
    // at the end of it. A foot walking down the row hears what is left, once each, in order.
    [Fact]
    public void A_foot_walking_a_row_that_some_have_left_hears_the_rest_in_order()
    {
        var row = Enumerable.Range(0, 30).Select(i => _scene.Box($"Sweet {i}", new Vector3(0f, 0f, i * 0.5f), isTrigger: true)).ToList();
        var foot = _scene.Sphere("Foot", new Vector3(0f, 0f, -2f), radius: 0.1f);
        _scene.Step();
        for (var i = 0; i < row.Count; i += 3)
        {
            row[i].Enabled = false;
            row[i + 1].GameObject.Destroy();
        }

        row[5].GameObject.SetActive(false);
        _scene.Step();
        row[3].Enabled = false;
        row[3].Transform.Position = new Vector3(0f, 0f, 20f);
        row[3].Enabled = true;
        for (var z = -2f; z < 22f; z += 0.05f)
        {
            foot.Transform.Position = new Vector3(0f, 0f, z);
            _scene.Step();
        }

        var left = row.Where((_, i) => i % 3 == 2 && i != 5).Append(row[3]);
        Assert.Equal(left, Heard(foot));
    }

    private static Action<bool> Turned(GameObject parent, Collider sphere)
    {
        sphere.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        return there => parent.Transform.Rotation = there ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f) : Quaternion.Identity;
    }

    private static Action<bool> Scaled(GameObject parent, Collider sphere)
    {
        sphere.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        parent.Transform.LocalScale = new Vector3(0.1f);
        return there => parent.Transform.LocalScale = new Vector3(there ? 2f : 0.1f);
    }

    private static Action<bool> Grown(SphereCollider sphere)
    {
        sphere.Transform.Position = new Vector3(0f, 0f, 8f);
        return there => sphere.Radius = there ? 1.8f : 0.5f;
    }
}
