/*
 * Turns a local size into a world-space box and, while registered with the physics world, is
 * queued for placement again after the size is set.
 */
using System.Numerics;

namespace Orvo.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Edge lengths in the object's local space.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// Half extents stay non-negative even for a negative size: an edge of -2 at scale 3 gives 3.
    /// </summary>
    private protected override WorldShape BuildShape(Vector3 center, Quaternion rotation, Vector3 scale) =>
        WorldShape.Box(center, rotation, Vector3.Abs(Size) * scale * 0.5f);
}
