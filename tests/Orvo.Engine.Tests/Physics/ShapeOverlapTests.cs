/*
 * Places two shapes at a chosen offset, runs one physics step and reads from the first one's
 * recorder whether the engine found them overlapping. Shape turns a name such as "box turned 0 0
 * 45" into an object with a matching collider, so a table row describes a whole case. A second
 * test checks that a collider's centre and radius follow a parent that is moved, turned and
 * scaled.
 */
using System.Numerics;
using Orvo.Engine.Physics;
using static Orvo.Engine.Tests.Physics.PhysicsScene;

namespace Orvo.Engine.Tests.Physics;

/// <summary>
/// Unit shapes: a sphere of radius 0.5, a box of edge 1, a capsule of radius 0.5 and height 2
/// standing on y. The first stands at the origin; the second is placed just within or just beyond
/// reach, often where the axis-aligned bounds already meet, so only the exact test can tell.
/// </summary>
public sealed class ShapeOverlapTests
{
    private readonly PhysicsScene _scene = new();

    /// <summary>
    /// Most cases come in twos, one just inside the touching distance and one just outside. A
    /// sphere at (0.85, 0.85) is 0.35 * 1.414 = 0.495 from the unit box's edge and touches; at
    /// (0.9, 0.9) it is 0.566 away and does not, though the bounds still meet. Two boxes resting
    /// edge across edge reach 2 * 0.7071 = 1.414, hence 1.4 and 1.43; the last two rows use those
    /// same distances along a slanted direction.
    /// </summary>
    [Theory]
    [InlineData("sphere", "sphere", 0.99f, 0f, 0f, true)]
    [InlineData("sphere", "sphere", 1.01f, 0f, 0f, false)]
    [InlineData("sphere", "sphere scaled 2", 1.49f, 0f, 0f, true)]
    [InlineData("sphere", "sphere scaled 2", 1.51f, 0f, 0f, false)]
    [InlineData("sphere", "box", 0.99f, 0f, 0f, true)]
    [InlineData("sphere", "box", 0f, 0f, -1.01f, false)]
    [InlineData("box", "sphere", 0.85f, 0.85f, 0f, true)]
    [InlineData("box", "sphere", 0.9f, 0.9f, 0f, false)]
    [InlineData("sphere", "box", -0.85f, -0.85f, 0f, true)]
    [InlineData("sphere", "box", -0.9f, -0.9f, 0f, false)]
    [InlineData("capsule", "sphere", 0f, 1.49f, 0f, true)]
    [InlineData("capsule", "sphere", 0f, 1.51f, 0f, false)]
    [InlineData("capsule", "sphere", 0.7f, 1.2f, 0f, true)]
    [InlineData("capsule", "sphere", 0.72f, 1.22f, 0f, false)]
    [InlineData("capsule along x", "sphere", 1.49f, 0f, 0f, true)]
    [InlineData("capsule along x", "sphere", 1.51f, 0f, 0f, false)]
    [InlineData("capsule", "capsule turned 0 0 90", 0f, 1.49f, 0f, true)]
    [InlineData("capsule", "capsule turned 0 0 90", 0f, 1.51f, 0f, false)]
    [InlineData("capsule", "capsule along x", 0f, 0f, 0.99f, true)]
    [InlineData("capsule", "capsule along x", 0f, 0f, 1.01f, false)]
    [InlineData("capsule", "capsule", 0.8f, 1.5f, 0f, true)]
    [InlineData("capsule", "capsule", 0.9f, 1.6f, 0f, false)]
    [InlineData("capsule", "box", 0f, 1.49f, 0f, true)]
    [InlineData("capsule", "box", 0f, 1.51f, 0f, false)]
    [InlineData("capsule", "box", 0.85f, 1.35f, 0f, true)]
    [InlineData("capsule", "box", 0.9f, 1.4f, 0f, false)]
    [InlineData("capsule", "box turned 0 0 45", 1.197f, 0f, 0f, true)]
    [InlineData("capsule", "box turned 0 0 45", 1.217f, 0f, 0f, false)]
    [InlineData("box", "box", 0.99f, 0f, 0f, true)]
    [InlineData("box", "box", 0f, 1.01f, 0f, false)]
    [InlineData("box", "box turned 0 0 45", 0.84f, 0.84f, 0f, true)]
    [InlineData("box", "box turned 0 0 45", 0.87f, 0.87f, 0f, false)]
    [InlineData("box turned 0 0 45", "box turned 45 0 0", 0f, 1.4f, 0f, true)]
    [InlineData("box turned 0 0 45", "box turned 45 0 0", 0f, 1.43f, 0f, false)]
    [InlineData("box turned 30 20 45", "box turned 75 20 0", 0.2394f, 1.2124f, 0.6578f, true)]
    [InlineData("box turned 30 20 45", "box turned 75 20 0", 0.2445f, 1.2384f, 0.6719f, false)]
    public void Shapes_overlap_exactly_when_they_reach_each_other(string first, string second, float x, float y, float z, bool overlap)
    {
        var standing = Shape(first, Vector3.Zero, isTrigger: false);
        // One of the two has to be a trigger for the overlap to be reported, and the listener may
        // be the solid one.
        var placed = Shape(second, new Vector3(x, y, z), isTrigger: true);

        _scene.Step();

        Assert.Equal(overlap ? [placed] : [], Heard(standing));
    }

    [Fact]
    public void A_collider_follows_its_parents_position_rotation_and_scale()
    {
        var parent = _scene.Place("Parent", new Vector3(10f, 0f, 0f));
        parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.Transform.LocalScale = new Vector3(2f);
        var ball = _scene.Sphere("Ball", Vector3.Zero, radius: 0.25f, parent: parent.Transform);
        // Creation put the ball at the world origin; this brings it onto the parent, so that the
        // parent's TransformPoint also gives the ball's centre.
        ball.Transform.LocalPosition = Vector3.Zero;
        ball.Center = new Vector3(1f, 0f, 0f);
        var centre = parent.Transform.TransformPoint(ball.Center);
        var outward = Vector3.Normalize(centre - parent.Transform.Position);
        // The parent's scale doubles the ball's radius to 0.5, so with a radius of 0.1 the
        // touching distance is 0.6: 0.59 is within it and 0.61, on the opposite side, is not.
        var within = _scene.Sphere("Within", centre + (outward * 0.59f), isTrigger: true, radius: 0.1f);
        var beyond = _scene.Sphere("Beyond", centre - (outward * 0.61f), isTrigger: true, radius: 0.1f);
        // Stands where the centre would be if the parent's turn and scale were ignored. The real
        // centre lies 2 from the parent along z, about 2.24 from here.
        var wherePlainSphereWouldBe = _scene.Sphere("Unmoved", parent.Transform.Position + new Vector3(1f, 0f, 0f), isTrigger: true, radius: 0.1f);

        _scene.Step();

        Assert.Equal([within], Heard(ball));
        Assert.Empty(Heard(beyond));
        Assert.Empty(Heard(wherePlainSphereWouldBe));
    }

    /// <summary>A shape named by its kind ("sphere", "box", "capsule"), optionally "turned" by Euler angles in degrees.</summary>
    private Collider Shape(string shape, Vector3 position, bool isTrigger)
    {
        var gameObject = _scene.Place(shape, position);
        // The first word picks the kind, and anything unknown becomes a box. "capsule along x" and
        // "sphere scaled 2" are matched as whole names, so another axis or factor needs code of
        // its own.
        Collider collider = shape.Split(' ')[0] switch
        {
            "sphere" => gameObject.AddComponent<SphereCollider>(),
            "capsule" => gameObject.AddComponent(new CapsuleCollider { Direction = shape == "capsule along x" ? Axis.X : Axis.Y }),
            _ => gameObject.AddComponent<BoxCollider>(),
        };
        if (shape == "sphere scaled 2")
        {
            gameObject.Transform.LocalScale = new Vector3(2f);
        }

        // Gives two parts only for a turned shape: "box turned 0 0 45" splits into "box" and "0 0
        // 45", the angles about x, y and z. Other names stay whole and keep their rotation.
        var turn = shape.Split(" turned ");
        if (turn.Length == 2)
        {
            var degrees = turn[1].Split(' ').Select(float.Parse).ToArray();
            gameObject.Transform.EulerAngles = new Vector3(degrees[0], degrees[1], degrees[2]);
        }

        collider.IsTrigger = isTrigger;
        return collider;
    }
}
