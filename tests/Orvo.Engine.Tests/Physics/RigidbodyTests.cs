/*
 * Lets bodies fall, slide, get pushed and be carried, then checks where they end and how fast they
 * still move. No test places a floor: the ground they land on is the height y = 0. The worked
 * numbers rest on a physics step of 0.02 seconds, so 50 steps make one second. Tests that need a
 * frame shorter than a step call the test world directly instead of the scene's Step.
 */
using System.Numerics;
using Orvo.Engine.Physics;
using static Orvo.Engine.Tests.Physics.PhysicsScene;

namespace Orvo.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    private readonly PhysicsScene _scene = new();

    [Theory]
    [InlineData("sphere", 0.5f)]
    [InlineData("box on its edge", 0.7071f)]
    [InlineData("capsule standing", 1f)]
    [InlineData("capsule lying", 0.5f)]
    [InlineData("sphere on a child below", 1.5f)]
    [InlineData("no collider", 0f)]
    public void A_falling_body_comes_to_rest_with_its_lowest_collider_point_on_the_ground(string shape, float restingHeight)
    {
        // Starts away from the origin in x and z, so the final comparison also shows that landing
        // does not shift the body sideways.
        var body = _scene.Body("Body", new Vector3(2f, 3f, 7f));
        var gameObject = body.GameObject;
        switch (shape)
        {
            case "sphere":
                gameObject.AddComponent<SphereCollider>();
                break;
            case "box on its edge":
                gameObject.AddComponent<BoxCollider>();
                // Half the diagonal of a unit box is 0.7071, which is how far the lower edge lies
                // beneath the centre.
                gameObject.Transform.EulerAngles = new Vector3(0f, 0f, 45f);
                break;
            case "capsule standing":
                gameObject.AddComponent<CapsuleCollider>();
                break;
            case "capsule lying":
                gameObject.AddComponent(new CapsuleCollider { Direction = Axis.Z });
                break;
            case "sphere on a child below":
                // The child's centre is 1 below the body and its radius is 0.5, so the body rests
                // at 1.5. In the last row, with no collider at all, the body's own position comes
                // down to 0.
                _scene.Sphere("Child", new Vector3(2f, 2f, 7f), parent: body.Transform);
                break;
        }

        // Three seconds, while falling 3 units takes less than 0.8, which leaves ample time to
        // settle.
        _scene.Step(150);

        Assert.Equal(new Vector3(2f, restingHeight, 7f), body.Transform.Position, new Vector3Comparer(1e-3f));
        // Compared exactly: a resting body must not keep a remnant of the speed that gravity adds
        // at each step.
        Assert.Equal(0f, body.Velocity.Y);
    }

    [Fact]
    public void A_body_falls_under_gravity()
    {
        var body = _scene.Body("Body", new Vector3(0f, 10f, 0f));

        _scene.Step(50);

        Assert.Equal(-9.81f, body.Velocity.Y, 3);
        // Moving in steps differs from the exact fall of 4.905 by about half a step's worth of the
        // final speed, 9.81 * 0.02 / 2 = 0.098, hence the wide tolerance.
        Assert.Equal(10f - (0.5f * 9.81f), body.Transform.Position.Y, 0.15f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Kinematic_bodies_and_bodies_without_gravity_stay_where_they_are(bool isKinematic, bool useGravity)
    {
        var body = _scene.Body("Body", new Vector3(0f, 4f, 0f), isKinematic);
        body.UseGravity = useGravity;

        _scene.Step(50);

        Assert.Equal(new Vector3(0f, 4f, 0f), body.Transform.Position);
    }

    [Fact]
    public void MovePosition_moves_a_kinematic_body_at_the_next_physics_step_and_its_colliders_are_reported_there()
    {
        var zone = _scene.Box("Zone", new Vector3(0f, 0f, 5f), isTrigger: true);
        var walker = _scene.Body("Walker", Vector3.Zero, isKinematic: true);
        var foot = _scene.Sphere("Foot", new Vector3(0f, 0f, 0f), parent: walker.Transform);

        walker.MovePosition(new Vector3(0f, 0f, 2f));
        // Replaces the target set just before: the body ends at 5 without stopping at 2.
        walker.MovePosition(new Vector3(0f, 0f, 5f));
        // Half a physics step, so no step is due yet and the body must still be at the origin. The
        // second frame of 0.01 completes the 0.02.
        _scene.Test.Step(1, 0.01f);
        var beforeTheStep = walker.Transform.Position;
        _scene.Test.Step(1, 0.01f);

        Assert.Equal(Vector3.Zero, beforeTheStep);
        Assert.Equal(new Vector3(0f, 0f, 5f), walker.Transform.Position);
        Assert.Equal([foot], Heard(zone));
        // The walker has no collider of its own; it hears the zone through the foot, which belongs
        // to its body.
        Assert.Equal([zone], Heard(walker));
    }

    [Fact]
    public void Nested_moving_bodies_each_move_once_in_world_space()
    {
        // Falls without parent or child and so gives the drop the others are measured against. A
        // child that was carried down by its parent and also fell by itself would drop twice as
        // far.
        var alone = _scene.Body("Alone", new Vector3(5f, 8f, 0f));
        var parent = _scene.Body("Parent", new Vector3(0f, 8f, 0f));
        var child = _scene.Body("Child", new Vector3(0f, 9f, 0f), parent: parent.Transform);
        var carrier = _scene.Body("Carrier", new Vector3(-5f, 8f, 0f), isKinematic: true);
        var carried = _scene.Body("Carried", new Vector3(-5f, 9f, 0f), parent: carrier.Transform);

        carrier.MovePosition(new Vector3(-5f, 8f, 3f));
        // Long enough to fall about 0.8, short enough that nothing reaches the ground.
        _scene.Step(20);

        var drop = 8f - alone.Transform.Position.Y;
        Assert.Equal(8f - drop, parent.Transform.Position.Y, 4);
        Assert.Equal(9f - drop, child.Transform.Position.Y, 4);
        // The carrier went 3 along z, yet the carried body stays at z = 0: a body that moves by
        // itself is not dragged along by its parent.
        Assert.Equal(new Vector3(-5f, 9f - drop, 0f), carried.Transform.Position, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void Ragdoll_bones_carried_while_kinematic_fall_and_rest_on_the_ground_once_released()
    {
        var walker = _scene.Body("Walker", Vector3.Zero, isKinematic: true);
        var hips = _scene.Body("Hips", new Vector3(0f, 1f, 0f), isKinematic: true, parent: walker.Transform);
        hips.GameObject.AddComponent(new CapsuleCollider { Radius = 0.15f, Height = 0.5f, Direction = Axis.X });
        var chest = _scene.Body("Chest", new Vector3(0f, 1.4f, 0f), isKinematic: true, parent: hips.Transform);
        chest.GameObject.AddComponent(new CapsuleCollider { Radius = 0.2f, Height = 0.6f });
        var head = _scene.Body("Head", new Vector3(0f, 1.9f, 0f), isKinematic: true, parent: chest.Transform);
        head.GameObject.AddComponent(new SphereCollider { Radius = 0.12f });
        Rigidbody[] bones = [hips, chest, head];

        // Only the walker is given a target; the kinematic bones ride along through their parents,
        // which is why the head is expected at z = 4.
        walker.MovePosition(new Vector3(0f, 0f, 4f));
        _scene.Step();
        var carriedHead = head.Transform.Position;
        foreach (var bone in bones)
        {
            bone.IsKinematic = false;
        }

        // A turn and a push in different bones, so that both kinds of motion have to die out
        // before the ragdoll counts as at rest.
        hips.AngularVelocity = new Vector3(2f, 0f, 0f);
        chest.Velocity = new Vector3(0f, 0f, 1.5f);
        _scene.Step(200);

        Assert.Equal(new Vector3(0f, 1.9f, 4f), carriedHead, new Vector3Comparer(1e-4f));
        foreach (var bone in bones)
        {
            var collider = bone.GetComponent<Collider>()!;
            // Measures the collider's lowest point rather than the bone's position, since a bone
            // may come to rest at any angle.
            Assert.Equal(0f, collider.Shape.Min.Y, 3);
            Assert.True(bone.Velocity.Length() < 1e-3f, $"{bone.Name} still moves at {bone.Velocity}");
        }
    }

    /// <summary>
    /// A sphere of radius 0.5 at height 0.5 just touches the ground, so the first row has friction
    /// from the start. The gliding rows turn gravity off to stay aloft, which leaves drag as the
    /// only thing that can slow them.
    /// </summary>
    [Theory]
    [InlineData("sliding on the ground", 0.5f, true, 0f, true)]
    [InlineData("gliding in the air", 5f, false, 0f, false)]
    [InlineData("gliding in the air with drag", 5f, false, 1f, true)]
    public void Ground_friction_and_drag_slow_a_body_down(string situation, float height, bool useGravity, float drag, bool slows)
    {
        var body = _scene.Body(situation, new Vector3(0f, height, 0f));
        body.GameObject.AddComponent<SphereCollider>();
        body.UseGravity = useGravity;
        body.Drag = drag;
        body.Velocity = new Vector3(2f, 0f, 0f);

        _scene.Step(50);

        Assert.Equal(slows, body.Velocity.X < 1.9f);
        // Slowing may stop the body but must neither reverse it nor speed it up.
        Assert.InRange(body.Velocity.X, 0f, 2f);
        Assert.Equal(height, body.Transform.Position.Y, 3);
    }

    /// <summary>
    /// Falling from 3 to 0.5 takes about 0.71 seconds, in which a speed of 4 covers about 2.86; the
    /// limit of 3.2 leaves roughly a third of a unit for sliding. In the second row, stopping from
    /// 2 within 0.4 needs a deceleration of at least 2 * 2 / (2 * 0.4) = 5.
    /// </summary>
    [Theory]
    [InlineData("landing from a fall", 3f, 4f, 2.5f, 3.2f)]
    [InlineData("pushed along the ground", 0.5f, 2f, 0f, 0.4f)]
    public void The_ground_grips_a_body_as_hard_as_it_presses_on_it_so_it_stops_soon_instead_of_skating_on(
        string situation, float height, float speed, float nearest, float farthest)
    {
        var body = _scene.Body(situation, new Vector3(0f, height, 0f));
        body.GameObject.AddComponent<SphereCollider>();
        body.Velocity = new Vector3(speed, 0f, 0f);

        _scene.Step(100);

        Assert.InRange(body.Transform.Position.X, nearest, farthest);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void A_force_acts_over_the_next_step_and_an_impulse_at_once_and_a_kinematic_body_ignores_both()
    {
        var body = _scene.Body("Body", new Vector3(0f, 5f, 0f));
        body.UseGravity = false;
        var kinematic = _scene.Body("Kinematic", new Vector3(3f, 5f, 0f), isKinematic: true);

        body.AddImpulse(new Vector3(0f, 0f, 3f));
        var afterImpulse = body.Velocity;
        body.AddForce(new Vector3(50f, 0f, 0f));
        kinematic.AddForce(new Vector3(50f, 0f, 0f));
        kinematic.AddImpulse(new Vector3(0f, 0f, 3f));
        _scene.Step(2);

        Assert.Equal(new Vector3(0f, 0f, 3f), afterImpulse);
        // The force adds 50 * 0.02 = 1 in the first step. Two steps run and x is still 1, so a
        // force must be used up after one step.
        Assert.Equal(new Vector3(1f, 0f, 3f), body.Velocity, new Vector3Comparer(1e-5f));
        Assert.Equal(Vector3.Zero, kinematic.Velocity);
        Assert.Equal(new Vector3(3f, 5f, 0f), kinematic.Transform.Position);
    }
}
