using System.Numerics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using static Orvo.Game.Walker_Proportions;

namespace Orvo.Game;

/// <summary>
/// Tops over the walker's blue crop top: a tee down to the belt with short sleeves, a hoodie with a
/// hood and long sleeves, or a crop top with a star on front and back. Sleeves hang on the arms, so
/// they swing with them.
/// </summary>
internal static class Top_Pieces
{
    public static void Build(Wear_Piece_Maker maker, Walker_Anchors body, Wear_Model model)
    {
        var top = maker.Piece(body.Torso, Vector3.Zero);
        switch (model)
        {
            case Wear_Model.Tee:
                maker.Add(top, Shape.Capsule, new Vector3(0.5f, 0.5f, 0.34f), new Vector3(0f, 0.27f, 0f));
                Shoulders(maker, top, 0.2f);
                Sleeves(maker, body.Arms, new Vector3(0.17f), -0.07f);
                break;
            case Wear_Model.Hoodie:
                maker.Add(top, Shape.Capsule, new Vector3(0.54f, 0.6f, 0.38f), new Vector3(0f, 0.22f, 0f));
                maker.Add(top, Shape.Sphere, new Vector3(0.42f, 0.24f, 0.26f), new Vector3(0f, 0.5f, -0.16f));
                Walker_Shapes.Add(top, Shape.Box, Walker_Palette.Skate_Boot, new Vector3(0.3f, 0.1f, 0.04f), new Vector3(0f, 0.1f, 0.19f));
                Shoulders(maker, top, 0.21f);
                Sleeves(maker, body.Arms, new Vector3(0.16f, Upper_Arm_Length + 0.04f, 0.16f), -Upper_Arm_Length / 2f);
                Sleeves(maker, body.Forearms, new Vector3(0.15f, Forearm_Length - 0.02f, 0.15f), -Forearm_Length / 2f + 0.02f);
                break;
            case Wear_Model.Star_Top:
                maker.Add(top, Shape.Capsule, new Vector3(0.48f, 0.42f, 0.32f), new Vector3(0f, 0.3f, 0f));
                Shoulders(maker, top, 0.18f);
                foreach (var z in (ReadOnlySpan<float>)[0.16f, -0.16f])
                {
                    // A square turned on its corner reads as a star's sparkle at this size.
                    var star = Walker_Shapes.Part("Star", top, new Vector3(0f, 0.31f, z), new Vector3(0f, 0f, 45f));
                    Walker_Shapes.Add(star, Shape.Box, Walker_Palette.Belt, new Vector3(0.13f, 0.13f, 0.03f), Vector3.Zero);
                }

                break;
        }
    }

    private static void Shoulders(Wear_Piece_Maker maker, Transform top, float size)
    {
        foreach (var side in Sides)
        {
            maker.Add(top, Shape.Sphere, new Vector3(size), Sided(Shoulder, side));
        }
    }

    private static void Sleeves(Wear_Piece_Maker maker, Transform[] parts, Vector3 size, float down)
    {
        foreach (var part in parts)
        {
            maker.Add(maker.Piece(part, Vector3.Zero), Shape.Capsule, size, new Vector3(0f, down, 0f));
        }
    }
}
