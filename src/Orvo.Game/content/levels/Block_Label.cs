using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// A label such as "x3" printed flat on top of a block in the game's bold font, read by a camera that
/// looks along the track, over a soft dark copy of itself a little down the track, so that white
/// letters stand out on a pale block as well as on a gold one.
/// </summary>
internal static class Block_Label
{
    // The height of a line of the font: its digits stand about three quarters of it.
    private const float Font_Height = 1.1f;
    private static readonly Vector3 Shadow_Offset = new(0.04f, -0.002f, -0.06f);

    /// <summary>The label, centred at the position.</summary>
    public static GameObject Build(Transform parent, Vector3 position, string text, Color color)
    {
        var label = Level_Shapes.Child("Label", parent, position, Vector3.Zero);
        // The shadow first: it is printed under the letters.
        Print(Level_Shapes.Child("Shadow", label.Transform, Shadow_Offset, Vector3.Zero), text, Level_Palette.Label_Shadow);
        Print(Level_Shapes.Child("Text", label.Transform, Vector3.Zero, Vector3.Zero), text, color);
        return label;
    }

    private static void Print(GameObject owner, string text, Color color)
    {
        var decal = owner.AddComponent<TextDecal>();
        decal.Text = text;
        decal.Color = color;
        decal.Height = Font_Height;
    }
}
