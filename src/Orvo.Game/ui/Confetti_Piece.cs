using System.Numerics;

namespace Orvo.Game;

/// <summary>The flight of one paper piece of a confetti burst.</summary>
public struct Confetti_Piece
{
    public Vector2 Velocity;
    public float Angle;
    public float Spin;
    public float Life;
    public float Flip_Phase;
    public float Flip_Speed;
}
