/*
 * Decides whether a pair overlaps by comparing world-aligned bounds first, then running the exact
 * test its two kinds call for.
 */
namespace Orvo.Engine.Physics;

/// <summary>Whether two placed shapes touch or overlap; touching counts, so a foot resting on a block is on it.</summary>
internal static class ShapeOverlap
{
    public static bool Test(in WorldShape a, in WorldShape b)
    {
        // Each shape lies within its bounds, so separate bounds rule out contact cheaply.
        if (!a.BoundsOverlap(b))
        {
            return false;
        }

        return (a.Kind, b.Kind) switch
        {
            (ShapeKind.Round, ShapeKind.Round) => RoundWithRound(a, b),
            (ShapeKind.Round, ShapeKind.Box) => RoundWithBox(a, b),
            (ShapeKind.Box, ShapeKind.Round) => RoundWithBox(b, a),
            _ => BoxSeparation.Overlap(a, b),
        };
    }

    private static bool RoundWithRound(in WorldShape a, in WorldShape b)
    {
        // Compared squared, which saves a root: radii 0.5 and 0.25 reach 0.75, so a squared
        // distance up to 0.5625 counts.
        var reach = a.Radius + b.Radius;
        return SegmentDistance.ToSegment(a.SegmentStart, a.SegmentEnd, b.SegmentStart, b.SegmentEnd) <= reach * reach;
    }

    private static bool RoundWithBox(in WorldShape round, in WorldShape box) =>
        SegmentDistance.ToBox(round.SegmentStart, round.SegmentEnd, box) <= round.Radius * round.Radius;
}
