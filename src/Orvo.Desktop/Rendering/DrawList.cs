using Orvo.Engine.Rendering;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// The shapes of a frame that the camera can see. A long level holds far more than the few dozen in
/// view, and on a software GL every draw call costs the CPU whether or not it lands on screen, so the
/// rest are left out before raylib hears of them. The list keeps its storage, so a frame allocates nothing.
/// </summary>
internal sealed class DrawList
{
    private readonly List<ShapeDraw> _draws = [];

    public IReadOnlyList<ShapeDraw> Draws => _draws;

    public void Fill(IReadOnlyList<ShapeRenderer> shapes, in ViewFrustum view)
    {
        _draws.Clear();
        for (var i = 0; i < shapes.Count; i++)
        {
            var world = shapes[i].WorldMatrix;
            var bounds = BoundingSphere.OfUnitCube(world);
            if (view.Sees(bounds))
            {
                _draws.Add(new ShapeDraw(shapes[i], world, view.PixelsPerUnitAt(bounds.Centre)));
            }
        }
    }
}
