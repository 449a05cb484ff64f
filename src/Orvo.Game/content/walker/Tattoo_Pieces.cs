using System.Numerics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Tattoos on the skin the follow camera sees, which is the walker's back: a heart on the back of
/// the right calf, or a sparkle on the back of each upper arm.
/// </summary>
internal static class Tattoo_Pieces
{
    public static void Build(Wear_Piece_Maker maker, Walker_Anchors body, Wear_Model model)
    {
        switch (model)
        {
            case Wear_Model.Heart_Tattoo:
                var heart = maker.Piece(body.Shins[1], new Vector3(0f, -0.17f, -0.072f));
                foreach (var x in (ReadOnlySpan<float>)[-0.026f, 0.026f])
                {
                    maker.Add(heart, Shape.Sphere, new Vector3(0.065f, 0.065f, 0.02f), new Vector3(x, 0.018f, 0f));
                }

                var point = Walker_Shapes.Part("Point", heart, new Vector3(0f, -0.012f, 0f), new Vector3(0f, 0f, 45f));
                maker.Add(point, Shape.Box, new Vector3(0.065f, 0.065f, 0.02f), Vector3.Zero);
                break;
            case Wear_Model.Star_Tattoo:
                foreach (var arm in body.Arms)
                {
                    var star = maker.Piece(arm, new Vector3(0f, -0.16f, -0.062f), new Vector3(0f, 0f, 45f));
                    maker.Add(star, Shape.Box, new Vector3(0.08f, 0.08f, 0.02f), Vector3.Zero);
                }

                break;
        }
    }
}
