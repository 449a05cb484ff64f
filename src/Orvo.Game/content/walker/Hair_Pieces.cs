using System.Numerics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using static Orvo.Game.Walker_Proportions;

namespace Orvo.Game;

/// <summary>
/// Hair and hats on the head. Hair styles sit a little outside the walker's own dark hair, so the
/// new colour covers it and the outline changes: a bob with locks to the jaw, or two buns on top;
/// the ponytail, which swings on its own, takes the style's colour too.
/// </summary>
internal static class Hair_Pieces
{
    // Where the walker's head sphere is centred, in the head's space.
    private static readonly Vector3 Centre = new(0f, Head_Size * 0.48f, 0.02f);

    public static void Build(Wear_Piece_Maker maker, Walker_Anchors body, Wear_Model model)
    {
        var piece = maker.Piece(body.Head, Centre);
        switch (model)
        {
            case Wear_Model.Bob:
                Cap(maker, piece, body.Ponytail);
                maker.Add(piece, Shape.Sphere, new Vector3(0.84f, 0.62f, 0.5f), new Vector3(0f, -0.12f, -0.2f));
                foreach (var side in Sides)
                {
                    maker.Add(piece, Shape.Capsule, new Vector3(0.22f, 0.5f, 0.3f), new Vector3(side * 0.34f, -0.1f, -0.02f));
                }

                break;
            case Wear_Model.Space_Buns:
                Cap(maker, piece, body.Ponytail);
                foreach (var side in Sides)
                {
                    maker.Add(piece, Shape.Sphere, new Vector3(0.34f), new Vector3(side * 0.27f, 0.4f, -0.06f));
                    Walker_Shapes.Add(piece, Shape.Cylinder, Walker_Palette.Hair_Tie, new Vector3(0.2f, 0.05f, 0.2f), new Vector3(side * 0.22f, 0.3f, -0.05f));
                }

                break;
            case Wear_Model.Sun_Hat:
                maker.Add(piece, Shape.Cylinder, new Vector3(1.25f, 0.035f, 1.25f), new Vector3(0f, 0.3f, -0.02f));
                maker.Add(piece, Shape.Cylinder, new Vector3(0.68f, 0.26f, 0.66f), new Vector3(0f, 0.43f, -0.04f));
                Walker_Shapes.Add(piece, Shape.Cylinder, Walker_Palette.Skirt, new Vector3(0.7f, 0.07f, 0.68f), new Vector3(0f, 0.35f, -0.04f));
                break;
            case Wear_Model.Crown:
                maker.Add(piece, Shape.Cylinder, new Vector3(0.46f, 0.13f, 0.46f), new Vector3(0f, 0.46f, 0f));
                for (var point = 0; point < 6; point++)
                {
                    var angle = point * MathF.Tau / 6f;
                    maker.Add(piece, Shape.Sphere, new Vector3(0.1f), new Vector3(MathF.Sin(angle) * 0.21f, 0.56f, MathF.Cos(angle) * 0.21f));
                }

                Walker_Shapes.Add(piece, Shape.Sphere, Walker_Palette.Lips, new Vector3(0.09f), new Vector3(0f, 0.46f, 0.23f));
                Walker_Shapes.Add(piece, Shape.Sphere, Walker_Palette.Lips, new Vector3(0.09f), new Vector3(0f, 0.46f, -0.23f));
                break;
        }
    }

    /// <summary>A cap of hair over the walker's own, with a fringe over the brow, and the ponytail in the same colour.</summary>
    private static void Cap(Wear_Piece_Maker maker, Transform piece, Transform ponytail)
    {
        maker.Add(maker.Piece(ponytail, Vector3.Zero), Shape.Capsule, new Vector3(0.27f, 0.65f, 0.27f), new Vector3(0f, -0.3f, -0.04f));
        maker.Add(piece, Shape.Sphere, new Vector3(0.88f, 0.86f, 0.8f), new Vector3(0f, 0.06f, -0.1f));
        maker.Add(piece, Shape.Sphere, new Vector3(0.78f, 0.26f, 0.38f), new Vector3(0f, 0.3f, 0.19f));
    }
}
