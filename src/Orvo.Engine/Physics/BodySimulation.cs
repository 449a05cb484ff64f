using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Physics;

/// <summary>
/// Moves the rigid bodies one step. Requested moves are carried out first; then every body that is
/// not kinematic falls and coasts in world space. Bodies nested in one another (ragdoll bones) are
/// placed parents first from where each stood when the step began, so a child is not carried twice:
/// once by its parent's motion and once by its own.
/// </summary>
internal sealed class BodySimulation
{
    private const float GroundHeight = 0f;

    // Sliding on the ground, a body loses this share of the speed with which the ground pushes
    // back: the push that stops a fall grips at once, so a body that lands does not skate on.
    private const float GroundFriction = 0.7f;

    // The share of its spinning speed a body on the ground loses per second.
    private const float GroundSpinDamping = 3f;

    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private readonly List<Rigidbody> _bodies = [];
    private BodyPose[] _moving = new BodyPose[16];
    private int _movingCount;

    public void Add(Rigidbody body) => _bodies.Add(body);

    public void Remove(Rigidbody body) => _bodies.Remove(body);

    public void Step(float deltaTime)
    {
        TakeStartingPoses();
        ApplyKinematicMoves();
        SortParentsFirst();
        for (var i = 0; i < _movingCount; i++)
        {
            Integrate(_moving[i], deltaTime);
        }

        Array.Clear(_moving, 0, _movingCount);
        _movingCount = 0;
    }

    // Taken before any kinematic move, so a moving body is not dragged along by a kinematic parent.
    private void TakeStartingPoses()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsKinematic)
            {
                continue;
            }

            if (_movingCount == _moving.Length)
            {
                Array.Resize(ref _moving, _moving.Length * 2);
            }

            var transform = body.Transform;
            _moving[_movingCount++] = new BodyPose
            {
                Body = body,
                Depth = DepthOf(transform),
                Position = body.TryTakePendingMove(out var moved) ? moved : transform.Position,
                Rotation = transform.Rotation,
            };
        }
    }

    private void ApplyKinematicMoves()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsKinematic && body.TryTakePendingMove(out var position))
            {
                body.Transform.Position = position;
            }
        }
    }

    private void SortParentsFirst()
    {
        for (var i = 1; i < _movingCount; i++)
        {
            var pose = _moving[i];
            var j = i - 1;
            while (j >= 0 && _moving[j].Depth > pose.Depth)
            {
                _moving[j + 1] = _moving[j];
                j--;
            }

            _moving[j + 1] = pose;
        }
    }

    private static void Integrate(in BodyPose pose, float deltaTime)
    {
        var body = pose.Body;
        var velocity = body.Velocity + (body.TakeForce() * deltaTime);
        if (body.UseGravity)
        {
            velocity += Gravity * deltaTime;
        }

        velocity *= Math.Clamp(1f - (body.Drag * deltaTime), 0f, 1f);
        var transform = body.Transform;
        transform.Position = pose.Position + (velocity * deltaTime);
        transform.Rotation = Turn(pose.Rotation, body.AngularVelocity, deltaTime);

        var sunk = GroundHeight - LowestPoint(body);
        if (sunk >= 0f)
        {
            transform.Position += new Vector3(0f, sunk, 0f);
            velocity = Grip(velocity, body.UseGravity ? -Gravity.Y * deltaTime : 0f);
            body.AngularVelocity *= Math.Max(0f, 1f - (GroundSpinDamping * deltaTime));
        }

        body.Velocity = velocity;
    }

    /// <summary>The ground stops the fall and, in proportion to how hard it pushes back (also against the weight), the slide.</summary>
    private static Vector3 Grip(Vector3 velocity, float weight)
    {
        var push = Math.Max(-velocity.Y, 0f) + weight;
        var slide = new Vector3(velocity.X, 0f, velocity.Z);
        var speed = slide.Length();
        var kept = speed > 0f ? Math.Max(0f, speed - (GroundFriction * push)) / speed : 0f;
        return new Vector3(velocity.X * kept, Math.Max(velocity.Y, 0f), velocity.Z * kept);
    }

    private static Quaternion Turn(Quaternion rotation, Vector3 angularVelocity, float deltaTime)
    {
        var speed = angularVelocity.Length();
        if (speed < 1e-6f)
        {
            return rotation;
        }

        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(angularVelocity / speed, speed * deltaTime) * rotation);
    }

    /// <summary>The lowest point of the body's own colliders, or of its origin when it has none.</summary>
    private static float LowestPoint(Rigidbody body)
    {
        var lowest = LowestColliderPoint(body.Transform, float.PositiveInfinity);
        return float.IsPositiveInfinity(lowest) ? body.Transform.Position.Y : lowest;
    }

    private static float LowestColliderPoint(Transform transform, float lowest)
    {
        var components = transform.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { PhysicsId: not 0 } collider)
            {
                lowest = MathF.Min(lowest, collider.ShapeNow().Min.Y);
            }
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            // A child with a body of its own owns the colliders below it.
            if (child.GameObject.ActiveInHierarchy && child.GameObject.GetComponent<Rigidbody>() is null)
            {
                lowest = LowestColliderPoint(child, lowest);
            }
        }

        return lowest;
    }

    private static int DepthOf(Transform transform)
    {
        var depth = 0;
        for (var parent = transform.Parent; parent is not null; parent = parent.Parent)
        {
            depth++;
        }

        return depth;
    }
}
