using System.Numerics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// A shadow on the ground drawn with flat shapes only: a few thin discs laid one on the other, each
/// smaller than the last and faint on its own, so that the shadow is darkest in its middle and fades
/// out at its edge instead of ending in a line.
/// </summary>
internal static class Soft_Shadow
{
    /// <summary>Above the bands the zones paint on the road, so no band covers a shadow.</summary>
    public const float Height = 0.03f;

    private const float Thickness = 0.002f;

    /// <summary>
    /// A shadow of that width and length, that dark in its middle (0 to 1), on the owner's origin, in
    /// that many rings: more fade out more softly, and cost a shape each.
    /// </summary>
    public static void Add(GameObject owner, float width, float length, float darkness, int rings)
    {
        // Each ring lets through the same share of the light, so together they make the darkness asked for.
        var ring_alpha = 1f - MathF.Pow(1f - darkness, 1f / rings);
        for (var ring = 0; ring < rings; ring++)
        {
            var share = 1f - (ring / (float)rings);
            Level_Shapes.Add_Rigid(owner, Shape.Cylinder, Level_Palette.Shadow.WithAlpha(ring_alpha), new Vector3(width * share, Thickness, length * share), new Vector3(0f, ring * Thickness, 0f));
        }
    }
}
