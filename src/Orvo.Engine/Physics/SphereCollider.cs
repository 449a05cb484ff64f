using System.Numerics;

namespace Orvo.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    // A sphere stays round under a non-uniform scale: it grows with the largest axis.
    private protected override WorldShape BuildShape(Vector3 center, Quaternion rotation, Vector3 scale) =>
        WorldShape.Round(center, center, MathF.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
