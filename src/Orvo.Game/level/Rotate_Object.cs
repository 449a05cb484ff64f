using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>Spins its object about its own z axis, at so many degrees per second; it holds no other turn.</summary>
public sealed class Rotate_Object : Component
{
    public float Speed;

    private float Z_Rot;

    protected override void Update()
    {
        // Within a turn, so that a long run keeps the precision of the angle.
        Z_Rot = (Z_Rot + (World.Time.DeltaTime * Speed)) % 360f;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, Z_Rot);
    }
}
