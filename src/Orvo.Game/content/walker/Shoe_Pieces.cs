using System.Numerics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Shoes over the walker's red heels, one piece on each foot. They hang on the heels, so fever's
/// skates take their place as they take the heels' place, and the shoes come back with the heels.
/// </summary>
internal static class Shoe_Pieces
{
    // The ground, seen from the ankle of a foot held level.
    private const float Sole = -Walker_Proportions.Ankle_Height;

    public static void Build(Wear_Piece_Maker maker, Transform[] heels, Wear_Model model)
    {
        foreach (var heel in heels)
        {
            switch (model)
            {
                case Wear_Model.Sneakers:
                    var sneaker = maker.Piece(heel, Vector3.Zero);
                    maker.Add(sneaker, Shape.Box, new Vector3(0.18f, 0.12f, 0.3f), new Vector3(0f, Sole + 0.07f, 0.04f));
                    Walker_Shapes.Add(sneaker, Shape.Box, Walker_Palette.Skate_Boot, new Vector3(0.19f, 0.045f, 0.32f), new Vector3(0f, Sole + 0.02f, 0.04f));
                    Walker_Shapes.Add(sneaker, Shape.Box, Walker_Palette.Skate_Boot, new Vector3(0.1f, 0.02f, 0.1f), new Vector3(0f, Sole + 0.135f, 0.1f));
                    break;
                case Wear_Model.Boots:
                    var boot = maker.Piece(heel, Vector3.Zero);
                    maker.Add(boot, Shape.Box, new Vector3(0.18f, 0.13f, 0.29f), new Vector3(0f, Sole + 0.07f, 0.05f));
                    maker.Add(boot, Shape.Cylinder, new Vector3(0.19f, 0.34f, 0.19f), new Vector3(0f, 0.12f, -0.01f));
                    Walker_Shapes.Add(boot, Shape.Cylinder, Walker_Palette.Skate_Boot, new Vector3(0.21f, 0.05f, 0.21f), new Vector3(0f, 0.29f, -0.01f));
                    break;
                case Wear_Model.Star_Shoes:
                    var pad = maker.Piece(heel, Vector3.Zero);
                    maker.Add(pad, Shape.Cylinder, new Vector3(0.17f, 0.045f, 0.17f), Vector3.Zero);
                    var pump = maker.Piece(heel, new Vector3(0f, -0.085f, 0.05f), new Vector3(20f, 0f, 0f));
                    maker.Add(pump, Shape.Box, new Vector3(0.15f, 0.09f, 0.22f), Vector3.Zero);
                    maker.Add(pump, Shape.Sphere, new Vector3(0.15f, 0.09f, 0.13f), new Vector3(0f, 0f, 0.11f));
                    Walker_Shapes.Add(pump, Shape.Sphere, Walker_Palette.Belt, new Vector3(0.09f), new Vector3(0f, 0.05f, 0.03f));
                    break;
            }
        }
    }
}
