namespace Orvo.Engine.Physics;

/// <summary>
/// Spheres and capsules are both a segment swept by a radius (a sphere's segment has no length),
/// so one family of overlap tests serves them both.
/// </summary>
internal enum ShapeKind
{
    Round,
    Box,
}
