using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>The confetti over the result screens: paper pieces of candy colours and a few sizes, launched from the bottom corners.</summary>
public static class Confetti_Builder
{
    private const int Piece_Count = 90;
    private static readonly Vector2 Launch_Point = new(0.5f, 0.02f);

    public static Confetti_Control Build(Transform parent)
    {
        var rect = Ui_Parts.Stretched(parent, "Confetti");
        for (var i = 0; i < Piece_Count; i++)
        {
            var piece = RectTransform.Create("Piece_" + i, rect.Transform);
            piece.Place(Launch_Point, Ui_Parts.Centre, Vector2.Zero, new Vector2(18f + (i % 3 * 6f), 30f + (i % 4 * 6f)));
            Ui_Parts.Paint(piece, Sprite.RoundedRectangle(4f), Ui_Look.Candy[i % Ui_Look.Candy.Length]);
        }

        var confetti = rect.GameObject.AddComponent<Confetti_Control>();
        confetti.Confetti_Particles = rect.GameObject.AddComponent<Confetti_Burst>();
        return confetti;
    }
}
