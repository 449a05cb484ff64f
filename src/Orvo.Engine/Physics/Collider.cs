using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Physics;

/// <summary>
/// A volume in the object's local space that follows the object's world position, rotation and
/// scale. It takes part in physics only while enabled on an active object: it joins the world
/// when enabled and leaves it when disabled, so a switched-off collider neither overlaps nor reports.
/// When two colliders start to overlap and at least one is a trigger, both objects hear it through
/// <see cref="ITriggerEnterHandler"/>, and so does the object of the rigid body that owns each one.
/// Its place in the world is worked out again only after its object, an ancestor or its own shape
/// has changed, so a collider that stands still costs a physics step nothing.
/// </summary>
public abstract class Collider : Component
{
    private const int TouchingRoom = 8;

    private WorldShape _shape;
    private bool _wasTrigger;
    private bool _isTrigger;
    private Vector3 _center;

    private protected Collider()
    {
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The middle of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The nearest rigid body on this object or its ancestors: the body this collider moves with.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>(includeInactive: true);

    /// <summary>
    /// Non-zero while registered with the physics world; each registration gets a new one, so the
    /// pairs of an earlier registration never match and switching back on reports a new entry.
    /// </summary>
    internal int PhysicsId { get; set; }

    /// <summary>Where it stood at the last physics step that placed it.</summary>
    internal ref readonly WorldShape Shape => ref _shape;

    /// <summary>
    /// Set when the collider joins the world and whenever its shape or its trigger flag changes: only then
    /// can it begin to overlap something, so only then does the broad phase look around it.
    /// </summary>
    internal bool Moved { get; set; }

    /// <summary>Waiting for the next physics step to place it again.</summary>
    internal bool IsQueued { get; set; }

    /// <summary>In the broad phase's order along the track.</summary>
    internal bool IsInOrder { get; set; }

    /// <summary>The colliders it overlaps with a trigger between them, as of the last step it or they moved.</summary>
    // Room for a few from the start, so that the walker reaching a collider for the first time allocates nothing.
    internal List<Collider> Touching { get; private set; } = new(TouchingRoom);

    /// <summary>What <see cref="Touching"/> held before this step, while the pairs of the colliders that moved are found again.</summary>
    internal List<Collider> WasTouching { get; private set; } = new(TouchingRoom);

    /// <summary>The shape where the object stands now, worked out afresh.</summary>
    internal WorldShape ShapeNow() => BuildShape(Transform.TransformPoint(Center), Transform.Rotation, Vector3.Abs(Transform.LossyScale));

    /// <summary>Takes the shape where the object stands now; true when it or the trigger flag differs from before.</summary>
    internal bool Place(in WorldShape shape)
    {
        var changed = !shape.Equals(_shape) || IsTrigger != _wasTrigger;
        _shape = shape;
        _wasTrigger = IsTrigger;
        return changed;
    }

    /// <summary>Keeps this step's pairs apart from the last ones, reusing both lists.</summary>
    internal void StartAgain()
    {
        (Touching, WasTouching) = (WasTouching, Touching);
        Touching.Clear();
    }

    /// <summary>A size, radius or direction of the shape has changed: the next physics step places it again.</summary>
    private protected void ShapeChanged()
    {
        if (PhysicsId != 0)
        {
            World.Physics.Queue(this);
        }
    }

    private protected abstract WorldShape BuildShape(Vector3 center, Quaternion rotation, Vector3 scale);

    protected internal override void OnEnable() => World.Physics.Add(this);

    protected internal override void OnDisable() => World.Physics.Remove(this);
}
