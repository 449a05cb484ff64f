/*
 * Holds the geometry of either kind of shape in one immutable struct, with bounds worked out once,
 * when Round or Box builds it. Overlap tests read a round shape through its segment and radius,
 * and a box through its center, rotation and half extents. Each factory gives the other kind's
 * fields neutral values, so equality can compare them whatever the kind.
 */
using System.Numerics;

namespace Orvo.Engine.Physics;

/// <summary>A collider's shape placed in the world for one physics step, with its axis-aligned bounds.</summary>
internal readonly struct WorldShape : IEquatable<WorldShape>
{
    private WorldShape(ShapeKind kind, Vector3 center, Quaternion rotation, Vector3 halfExtents, Vector3 segmentStart, Vector3 segmentEnd, float radius, Vector3 min, Vector3 max)
    {
        Kind = kind;
        Center = center;
        Rotation = rotation;
        HalfExtents = halfExtents;
        SegmentStart = segmentStart;
        SegmentEnd = segmentEnd;
        Radius = radius;
        Min = min;
        Max = max;
    }

    public ShapeKind Kind { get; }

    public Vector3 Center { get; }

    /// <summary>The box's orientation.</summary>
    public Quaternion Rotation { get; }

    public Vector3 HalfExtents { get; }

    public Vector3 SegmentStart { get; }

    public Vector3 SegmentEnd { get; }

    public float Radius { get; }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public static WorldShape Round(Vector3 segmentStart, Vector3 segmentEnd, float radius)
    {
        var reach = new Vector3(radius);
        return new WorldShape(
            ShapeKind.Round,
            (segmentStart + segmentEnd) * 0.5f,
            Quaternion.Identity,
            Vector3.Zero,
            segmentStart,
            segmentEnd,
            radius,
            Vector3.Min(segmentStart, segmentEnd) - reach,
            Vector3.Max(segmentStart, segmentEnd) + reach);
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        // Each turned box axis, made absolute and scaled by its half extent, adds its share of the
        // reach along the world axes. Half extents (1, 2, 3) turned 90 degrees about y reach (3,
        // 2, 1).
        var reach = (Vector3.Abs(Vector3.Transform(Vector3.UnitX, rotation)) * halfExtents.X)
            + (Vector3.Abs(Vector3.Transform(Vector3.UnitY, rotation)) * halfExtents.Y)
            + (Vector3.Abs(Vector3.Transform(Vector3.UnitZ, rotation)) * halfExtents.Z);
        return new WorldShape(ShapeKind.Box, center, rotation, halfExtents, center, center, 0f, center - reach, center + reach);
    }

    /// <summary>
    /// Min and Max are left out because they follow from the fields compared. A NaN in any of these
    /// makes a shape unequal even to itself.
    /// </summary>
    public bool Equals(WorldShape other) =>
        Kind == other.Kind && Center == other.Center && Rotation == other.Rotation && HalfExtents == other.HalfExtents
        && SegmentStart == other.SegmentStart && SegmentEnd == other.SegmentEnd && Radius == other.Radius;

    public override bool Equals(object? obj) => obj is WorldShape other && Equals(other);

    /// <summary>
    /// Leaves out the segment ends, so round shapes differing only there share a hash, while equal
    /// shapes still hash alike.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Kind, Center, Rotation, HalfExtents, Radius);

    /// <summary>
    /// Bounds must meet on all three axes, and faces that just touch count as meeting.
    /// </summary>
    public bool BoundsOverlap(in WorldShape other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X
        && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y
        && Min.Z <= other.Max.Z && other.Min.Z <= Max.Z;
}
