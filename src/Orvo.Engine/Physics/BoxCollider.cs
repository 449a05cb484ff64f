using System.Numerics;

namespace Orvo.Engine.Physics;

public sealed class BoxCollider : Collider
{
    /// <summary>Edge lengths in the object's local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override WorldShape BuildShape(Vector3 center, Quaternion rotation, Vector3 scale) =>
        WorldShape.Box(center, rotation, Vector3.Abs(Size) * scale * 0.5f);
}
