using System.Numerics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using static Orvo.Game.Walker_Proportions;

namespace Orvo.Game;

/// <summary>
/// Foot effects: at each step a burst from under the foot that landed, of quick sparkles that fall
/// back, or of soft puffs that drift up.
/// </summary>
internal static class Foot_FX_Pieces
{
    // A planted foot's ankle is at the ankle height; a lifted one rises a good deal more than this.
    private const float Ground_Clearance = 0.03f;

    public static void Build(Wear_Piece_Maker maker, Transform[] feet, Wear_Model model)
    {
        foreach (var foot in feet)
        {
            var piece = maker.Piece(foot, Vector3.Zero);
            var burst = new GameObject("Burst", piece).AddComponent<ParticleSystem>();
            burst.Transform.LocalPosition = new Vector3(0f, 0.03f - Ankle_Height, 0f);
            burst.Color = maker.Colour;
            if (model == Wear_Model.Sparkles)
            {
                Sparkles(burst);
            }
            else
            {
                Puffs(burst);
            }

            piece.GameObject.AddComponent<Foot_FX_Piece>().Ground_Height = Ankle_Height + Ground_Clearance;
        }
    }

    private static void Sparkles(ParticleSystem burst)
    {
        burst.Capacity = 40;
        burst.BurstCount = 12;
        burst.MinSpeed = 1.2f;
        burst.MaxSpeed = 2.6f;
        burst.Spread = 70f;
        burst.Lifetime = 0.6f;
        burst.Size = 0.09f;
        burst.Gravity = 3f;
    }

    private static void Puffs(ParticleSystem burst)
    {
        burst.Capacity = 24;
        burst.BurstCount = 6;
        burst.MinSpeed = 0.4f;
        burst.MaxSpeed = 1f;
        burst.Spread = 85f;
        burst.Lifetime = 0.6f;
        burst.Size = 0.15f;
        burst.Gravity = -0.6f;
        burst.Drag = 3f;
    }
}
