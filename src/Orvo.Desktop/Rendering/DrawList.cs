using Orvo.Engine.Rendering;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// The shapes of a frame that the camera can see. A long level holds far more than the few dozen in
/// view, and on a software GL every draw call costs the CPU whether or not it lands on screen, so the
/// rest are left out before raylib hears of them. So are small shapes wholly beyond the depth where the
/// haze has taken them (a row of sweets a hundred metres long): they would be drawn in the very colour
/// of the ground and the horizon behind them. Big ones (a tree, a wall) stay, as they may stand out
/// against the sky above the horizon, whose gradient is not quite the haze's colour. The list keeps its
/// storage, so a frame allocates nothing.
/// </summary>
internal sealed class DrawList
{
    /// <summary>The largest radius, in world units, of a shape left out in the haze: a sweet's, not a tree's.</summary>
    public const float SmallShapeRadius = 1f;

    private readonly List<ShapeDraw> _draws = [];

    public IReadOnlyList<ShapeDraw> Draws => _draws;

    /// <summary>Fills the list with the shapes the view shows, but small ones wholly beyond <paramref name="hazedOutDepth"/>.</summary>
    public void Fill(IReadOnlyList<ShapeRenderer> shapes, in ViewFrustum view, float hazedOutDepth)
    {
        _draws.Clear();
        for (var i = 0; i < shapes.Count; i++)
        {
            var world = shapes[i].WorldMatrix;
            var bounds = BoundingSphere.OfUnitCube(world);
            if (view.Sees(bounds) && !IsHazedOut(bounds, view, hazedOutDepth))
            {
                _draws.Add(new ShapeDraw(shapes[i], world, view.PixelsPerUnitAt(bounds.Centre)));
            }
        }
    }

    private static bool IsHazedOut(BoundingSphere bounds, in ViewFrustum view, float hazedOutDepth) =>
        bounds.Radius <= SmallShapeRadius && view.DepthOf(bounds.Centre) - bounds.Radius > hazedOutDepth;
}
