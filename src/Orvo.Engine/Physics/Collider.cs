using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Physics;

/// <summary>
/// A volume in the object's local space that follows the object's world position, rotation and
/// scale. It takes part in physics only while enabled on an active object: it joins the world
/// when enabled and leaves it when disabled, so a switched-off collider neither overlaps nor reports.
/// When two colliders start to overlap and at least one is a trigger, both objects hear it through
/// <see cref="ITriggerEnterHandler"/>, and so does the object of the rigid body that owns each one.
/// </summary>
public abstract class Collider : Component
{
    private WorldShape _shape;

    private protected Collider()
    {
    }

    public bool IsTrigger { get; set; }

    /// <summary>The middle of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The nearest rigid body on this object or its ancestors: the body this collider moves with.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>(includeInactive: true);

    /// <summary>
    /// Non-zero while registered with the physics world; each registration gets a new one, so the
    /// pairs of an earlier registration never match and switching back on reports a new entry.
    /// </summary>
    internal int PhysicsId { get; set; }

    internal ref readonly WorldShape Shape => ref _shape;

    internal void RefreshShape() =>
        _shape = BuildShape(Transform.TransformPoint(Center), Transform.Rotation, Vector3.Abs(Transform.LossyScale));

    private protected abstract WorldShape BuildShape(Vector3 center, Quaternion rotation, Vector3 scale);

    protected internal override void OnEnable() => World.Physics.Add(this);

    protected internal override void OnDisable() => World.Physics.Remove(this);
}
