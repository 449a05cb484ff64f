using System.Numerics;

namespace Orvo.Game;

/// <summary>
/// The walker's measures, shared by the figure and by the clips that move it: the legs are solved to
/// put the feet where the clips want them, so both must agree on how long the bones are.
/// Positions are local to the parent part; the right side's are given, the left side mirrors them.
/// </summary>
internal static class Walker_Proportions
{
    /// <summary>Height of the hips above the ground when standing tall.</summary>
    public const float Hip_Height = 1.2f;

    /// <summary>The right hip joint, in the hips' space.</summary>
    public static readonly Vector3 Hip_Joint = new(0.11f, -0.05f, 0f);

    public const float Thigh_Length = 0.5f;
    public const float Shin_Length = 0.5f;

    /// <summary>Height of the ankle above the ground with the shoe's sole on it; heels and skates are built to it.</summary>
    public const float Ankle_Height = 0.16f;

    /// <summary>Where the torso bends at the waist, in the hips' space.</summary>
    public static readonly Vector3 Waist = new(0f, 0.08f, 0f);

    public const float Torso_Height = 0.5f;

    /// <summary>The right shoulder, in the torso's space.</summary>
    public static readonly Vector3 Shoulder = new(0.25f, 0.43f, 0f);

    public const float Upper_Arm_Length = 0.34f;
    public const float Forearm_Length = 0.3f;

    /// <summary>Where the head turns, in the torso's space.</summary>
    public static readonly Vector3 Neck = new(0f, 0.52f, 0f);

    public const float Head_Size = 0.76f;

    /// <summary>Left, then right: the sign that mirrors a right-hand measure to its side.</summary>
    public static readonly float[] Sides = [-1f, 1f];

    /// <summary>A right-hand measure for a side: -1 for left, +1 for right.</summary>
    public static Vector3 Sided(Vector3 right, float side) => new(right.X * side, right.Y, right.Z);
}
