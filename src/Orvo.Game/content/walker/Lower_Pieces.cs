/*
 * Builds the chosen lower-body wear from simple shapes hung on the walker's anchors. Leggings get
 * a separate piece for each thigh and shin, so they bend with the knees, while either skirt is a
 * single piece on the hips that the legs move under. A model without a case here adds nothing.
 */
using System.Numerics;
using Orvo.Engine.Rendering;
using static Orvo.Game.Walker_Proportions;

namespace Orvo.Game;

/// <summary>
/// What the walker wears below the waist: leggings on both legs under her skirt, a long skirt over it
/// down to the knee, or a wide tutu that stands out on either side.
/// </summary>
internal static class Lower_Pieces
{
    public static void Build(Wear_Piece_Maker maker, Walker_Anchors body, Wear_Model model)
    {
        switch (model)
        {
            case Wear_Model.Leggings:
                foreach (var thigh in body.Thighs)
                {
                    // The part's origin is its upper joint, so the shape is centred half a length
                    // down; the extra 0.06 carries it 0.03 past both ends.
                    maker.Add(maker.Piece(thigh, Vector3.Zero), Shape.Capsule, new Vector3(0.21f, Thigh_Length + 0.06f, 0.21f), new Vector3(0f, -Thigh_Length / 2f, 0f));
                }

                foreach (var shin in body.Shins)
                {
                    maker.Add(maker.Piece(shin, Vector3.Zero), Shape.Capsule, new Vector3(0.17f, Shin_Length, 0.17f), new Vector3(0f, -Shin_Length / 2f + 0.01f, 0f));
                }

                break;
            case Wear_Model.Long_Skirt:
                var skirt = maker.Piece(body.Hips, Vector3.Zero);
                // The three tiers widen downwards and overlap by 0.01: this one ends at -0.18,
                // where the next has already begun at -0.17.
                maker.Add(skirt, Shape.Cylinder, new Vector3(0.62f, 0.2f, 0.5f), new Vector3(0f, -0.08f, 0f));
                maker.Add(skirt, Shape.Cylinder, new Vector3(0.7f, 0.22f, 0.56f), new Vector3(0f, -0.28f, 0f));
                maker.Add(skirt, Shape.Cylinder, new Vector3(0.78f, 0.2f, 0.62f), new Vector3(0f, -0.48f, 0f));
                // The hem takes a fixed palette colour instead of going through the maker, and
                // straddles the last tier's lower edge at -0.58.
                Walker_Shapes.Add(skirt, Shape.Cylinder, Walker_Palette.Skate_Boot, new Vector3(0.8f, 0.04f, 0.64f), new Vector3(0f, -0.58f, 0f));
                break;
            case Wear_Model.Tutu:
                var tutu = maker.Piece(body.Hips, Vector3.Zero);
                maker.Add(tutu, Shape.Cylinder, new Vector3(0.86f, 0.07f, 0.76f), new Vector3(0f, -0.07f, 0f));
                maker.Add(tutu, Shape.Cylinder, new Vector3(1f, 0.07f, 0.88f), new Vector3(0f, -0.14f, 0f));
                Walker_Shapes.Add(tutu, Shape.Cylinder, Walker_Palette.Skate_Boot, new Vector3(1.04f, 0.025f, 0.92f), new Vector3(0f, -0.185f, 0f));
                break;
        }
    }
}
