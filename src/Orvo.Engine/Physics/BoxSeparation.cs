/*
 * Decides whether two oriented boxes overlap from their centres, rotations and half extents.
 * Overlap expresses both in the first box's frame, where that box's own axes are the unit axes,
 * and fills a rotation matrix, its absolute values and the centre offset. Two helpers then look
 * for a separating axis: six face axes first, and the nine edge crossings only if those find none.
 * Nothing is kept between calls, as the working arrays live on the stack.
 */
using System.Numerics;

namespace Orvo.Engine.Physics;

/// <summary>
/// The separating-axis test for two oriented boxes: they are apart exactly when their projections
/// on one of fifteen axes (the faces of each box and the crossings of their edges) do not meet.
/// </summary>
internal static class BoxSeparation
{
    // Keeps the edge-crossing axes of nearly parallel boxes from deciding on rounding noise.
    private const float ParallelSlack = 1e-6f;

    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        Span<float> rotation = stackalloc float[9];
        Span<float> absolute = stackalloc float[9];
        Span<float> aExtents = [a.HalfExtents.X, a.HalfExtents.Y, a.HalfExtents.Z];
        Span<float> bExtents = [b.HalfExtents.X, b.HalfExtents.Y, b.HalfExtents.Z];
        Span<float> offset = stackalloc float[3];

        // Everything is expressed in a's frame: b's axes as columns, and b's centre.
        var toA = Quaternion.Conjugate(a.Rotation);
        // The right factor turns first: b's local axes go to world space, then into a's frame.
        var relative = toA * b.Rotation;
        for (var j = 0; j < 3; j++)
        {
            var axis = Vector3.Transform(Axis(j), relative);
            for (var i = 0; i < 3; i++)
            {
                var value = Component(axis, i);
                // Row i, column j holds component i of b's axis j; both helpers index by this
                // layout.
                rotation[(i * 3) + j] = value;
                absolute[(i * 3) + j] = MathF.Abs(value) + ParallelSlack;
            }
        }

        var centre = Vector3.Transform(b.Center - a.Center, toA);
        for (var i = 0; i < 3; i++)
        {
            offset[i] = Component(centre, i);
        }

        return !SeparatedOnFaceAxes(rotation, absolute, aExtents, bExtents, offset)
            && !SeparatedOnEdgeAxes(rotation, absolute, aExtents, bExtents, offset);
    }

    private static bool SeparatedOnFaceAxes(ReadOnlySpan<float> r, ReadOnlySpan<float> abs, ReadOnlySpan<float> ea, ReadOnlySpan<float> eb, ReadOnlySpan<float> t)
    {
        for (var i = 0; i < 3; i++)
        {
            // Half extents weighted by absolute cosines give b's reach along a's axis i. Unrotated
            // boxes with half extents 0.5 and centres 1.2 apart on X are separated, as 1.2 exceeds
            // about 1.0; exact contact counts as overlap.
            var rb = (eb[0] * abs[i * 3]) + (eb[1] * abs[(i * 3) + 1]) + (eb[2] * abs[(i * 3) + 2]);
            if (MathF.Abs(t[i]) > ea[i] + rb)
            {
                return true;
            }
        }

        for (var j = 0; j < 3; j++)
        {
            var ra = (ea[0] * abs[j]) + (ea[1] * abs[3 + j]) + (ea[2] * abs[6 + j]);
            var distance = (t[0] * r[j]) + (t[1] * r[3 + j]) + (t[2] * r[6 + j]);
            if (MathF.Abs(distance) > ra + eb[j])
            {
                return true;
            }
        }

        return false;
    }

    private static bool SeparatedOnEdgeAxes(ReadOnlySpan<float> r, ReadOnlySpan<float> abs, ReadOnlySpan<float> ea, ReadOnlySpan<float> eb, ReadOnlySpan<float> t)
    {
        for (var i = 0; i < 3; i++)
        {
            var i1 = (i + 1) % 3;
            var i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                var j1 = (j + 1) % 3;
                var j2 = (j + 2) % 3;
                var ra = (ea[i1] * abs[(i2 * 3) + j]) + (ea[i2] * abs[(i1 * 3) + j]);
                var rb = (eb[j1] * abs[(i * 3) + j2]) + (eb[j2] * abs[(i * 3) + j1]);
                // The offset dotted with the cross product of a's axis i and b's axis j. That
                // product is not normalised, but the distance and both reaches scale with its
                // length, so the comparison holds.
                var distance = (t[i2] * r[(i1 * 3) + j]) - (t[i1] * r[(i2 * 3) + j]);
                if (MathF.Abs(distance) > ra + rb)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static Vector3 Axis(int index) => index switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    private static float Component(Vector3 v, int index) => index switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
