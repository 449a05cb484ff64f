using System.Numerics;

namespace Orvo.Engine.Physics;

/// <summary>Squared distances from a segment to another segment and to a box, for the round shapes' overlap tests.</summary>
internal static class SegmentDistance
{
    private const float Epsilon = 1e-12f;

    // The distance from a moving point to a convex box is convex along the segment, so narrowing
    // the interval by thirds finds the nearest point; this many rounds leave an error far below
    // anything a player could see.
    private const int SearchRounds = 40;

    /// <summary>The squared distance between the closest points of segments p1–q1 and p2–q2.</summary>
    public static float ToSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            return r.LengthSquared();
        }

        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                s = denominator > Epsilon ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        return ((p1 + (d1 * s)) - (p2 + (d2 * t))).LengthSquared();
    }

    /// <summary>The squared distance from segment p–q to the solid box.</summary>
    public static float ToBox(Vector3 p, Vector3 q, in WorldShape box)
    {
        var toLocal = Quaternion.Conjugate(box.Rotation);
        var start = Vector3.Transform(p - box.Center, toLocal);
        var halfExtents = box.HalfExtents;

        // A sphere's segment is a point, whose distance needs no search: a foot among the sweets of a
        // crowded track is tested against a dozen boxes every step.
        if (p == q)
        {
            return PointToBox(start, halfExtents);
        }

        var end = Vector3.Transform(q - box.Center, toLocal);

        var low = 0f;
        var high = 1f;
        for (var round = 0; round < SearchRounds; round++)
        {
            var third = (high - low) / 3f;
            var left = low + third;
            var right = high - third;
            if (PointToBox(Vector3.Lerp(start, end, left), halfExtents) <= PointToBox(Vector3.Lerp(start, end, right), halfExtents))
            {
                high = right;
            }
            else
            {
                low = left;
            }
        }

        return PointToBox(Vector3.Lerp(start, end, (low + high) * 0.5f), halfExtents);
    }

    private static float PointToBox(Vector3 local, Vector3 halfExtents)
    {
        var outside = Vector3.Max(Vector3.Abs(local) - halfExtents, Vector3.Zero);
        return outside.LengthSquared();
    }
}
