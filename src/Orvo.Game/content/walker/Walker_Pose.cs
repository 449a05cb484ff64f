using System.Numerics;

namespace Orvo.Game;

/// <summary>The walker's pose at one moment of a cycle, in the space of the animated object; angles in degrees.</summary>
internal sealed class Walker_Pose
{
    public Vector3 Hips_Position;
    public Vector3 Hips_Angles;
    public Vector3 Torso_Angles;
    public Vector3 Head_Angles;
    public Vector3 Ponytail_Angles;

    public Arm_Pose Left_Arm { get; } = new();

    public Arm_Pose Right_Arm { get; } = new();

    public Leg_Pose Left_Leg { get; } = new();

    public Leg_Pose Right_Leg { get; } = new();

    public Arm_Pose Arm(float side) => side < 0f ? Left_Arm : Right_Arm;

    public Leg_Pose Leg(float side) => side < 0f ? Left_Leg : Right_Leg;
}
