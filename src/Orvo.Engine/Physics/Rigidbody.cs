using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Physics;

/// <summary>
/// Hands an object to physics. A kinematic body goes only where it is put (by its transform, or by
/// <see cref="MovePosition"/> at the next physics step); any other body falls under gravity, moves
/// with its velocity in world space (also when it is the child of another body, as ragdoll bones
/// are) and comes to rest with its lowest collider on the ground plane at y = 0, where the ground
/// grips it as hard as it presses down. Bodies weigh one unit, so a force is an acceleration. The
/// colliders on this object and its descendants that have no nearer body belong to it; bodies nested
/// in one another make one figure, whose colliders never report entering one another.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3? _pendingPosition;
    private Vector3 _force;

    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>The share of its velocity a body loses per second of flight.</summary>
    public float Drag { get; set; }

    /// <summary>Moves the body to a world position at the next physics step; the last request before the step wins.</summary>
    public void MovePosition(Vector3 position) => _pendingPosition = position;

    /// <summary>Pushes the body through the next physics step.</summary>
    public void AddForce(Vector3 force)
    {
        if (!IsKinematic)
        {
            _force += force;
        }
    }

    /// <summary>Changes the velocity at once.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (!IsKinematic)
        {
            Velocity += impulse;
        }
    }

    internal bool TryTakePendingMove(out Vector3 position)
    {
        position = _pendingPosition.GetValueOrDefault();
        var pending = _pendingPosition.HasValue;
        _pendingPosition = null;
        return pending;
    }

    /// <summary>The force gathered since the last step, which the step uses up.</summary>
    internal Vector3 TakeForce()
    {
        var force = _force;
        _force = Vector3.Zero;
        return force;
    }

    protected internal override void OnEnable() => World.Physics.Add(this);

    protected internal override void OnDisable() => World.Physics.Remove(this);
}
