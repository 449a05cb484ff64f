using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// A leg of the stepping character, stretched each frame from its hip on the pelvis down to its foot:
/// the feet and the pelvis are placed apart from each other, and the leg is what shows them as one body.
/// </summary>
public sealed class Stepper_Leg : Component
{
    public Transform? Hip;
    public Transform? Foot;

    protected override void LateUpdate()
    {
        if (Hip is null || Foot is null)
        {
            return;
        }

        var hip = Hip.Position;
        var along = Foot.Position - hip;
        var length = along.Length();
        Transform.Position = hip + (along / 2f);
        Transform.LocalScale = new Vector3(1f, MathF.Max(length, 0.01f), 1f);
        if (length > 0f)
        {
            Transform.Rotation = From_Up(along / length);
        }
    }

    /// <summary>The turn that brings the leg's upright axis onto the line from the hip to the foot.</summary>
    private static Quaternion From_Up(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        var dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f);
        return axis.LengthSquared() < 1e-8f
            ? (dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
