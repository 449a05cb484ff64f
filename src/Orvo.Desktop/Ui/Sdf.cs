using System.Numerics;
using System.Runtime.CompilerServices;

namespace Orvo.Desktop.Ui;

/// <summary>
/// Signed distances to simple shapes (negative inside), the building blocks of the icons: combined
/// with min (union) and max (intersection, or subtraction with a negated distance), they give exact
/// antialiased edges at any resolution. Compiled optimised at once, as <see cref="TextureBaker"/> says why.
/// </summary>
internal static class Sdf
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>An upright box with rounded corners; a radius of 0 gives sharp corners.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Box(Vector2 p, Vector2 centre, Vector2 halfSize, float radius = 0f)
    {
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A segment from a to b thickened to a radius: a stroke with round ends.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var pa = p - a;
        var ba = b - a;
        var t = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - (ba * t)).Length() - radius;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var distance = MathF.Min(MathF.Min(Edge(p, a, b), Edge(p, b, c)), Edge(p, c, a));
        return Inside(p, a, b, c) ? -distance : distance;
    }

    /// <summary>A five-pointed star with one point up, its points at the outer radius and its notches at the inner.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Star(Vector2 p, Vector2 centre, float outer, float inner)
    {
        var local = p - centre;
        var angle = MathF.Atan2(local.X, local.Y);
        const float sector = MathF.PI * 2f / 5f;
        var folded = MathF.Abs(angle - (sector * MathF.Round(angle / sector)));
        var q = new Vector2(MathF.Sin(folded), MathF.Cos(folded)) * local.Length();
        var tip = new Vector2(0f, outer);
        var notch = new Vector2(MathF.Sin(sector / 2f), MathF.Cos(sector / 2f)) * inner;
        var distance = Edge(q, tip, notch);
        var cross = ((notch.X - tip.X) * (q.Y - tip.Y)) - ((notch.Y - tip.Y) * (q.X - tip.X));
        return cross > 0f ? distance : -distance;
    }

    /// <summary>A circle's outline of a thickness.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Ring(Vector2 p, Vector2 centre, float radius, float thickness) =>
        MathF.Abs(Circle(p, centre, radius)) - (thickness * 0.5f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Edge(Vector2 p, Vector2 a, Vector2 b) => Capsule(p, a, b, 0f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Side(p, a, b);
        var d2 = Side(p, b, c);
        var d3 = Side(p, c, a);
        var negative = d1 < 0f || d2 < 0f || d3 < 0f;
        var positive = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(negative && positive);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Side(Vector2 p, Vector2 a, Vector2 b) => ((p.X - b.X) * (a.Y - b.Y)) - ((a.X - b.X) * (p.Y - b.Y));
}
