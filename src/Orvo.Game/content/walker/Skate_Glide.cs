using System.Numerics;

namespace Orvo.Game;

/// <summary>
/// Skating in fever mode: crouched and bent forward, each skate pushes out to the side and back while
/// the arms swing across the body. Leaning, the skater glides over to one side and tilts into the
/// turn with the outer arm out for balance.
/// </summary>
internal sealed class Skate_Glide(float lane_x, float lean) : Walker_Gait
{
    private const float Duty = 0.65f;
    private const float Push_Start_Z = 0.14f;
    private const float Push_End_Z = -0.32f;
    private const float Inner_X = 0.1f;
    private const float Outer_X = 0.34f;
    private const float Skate_Lift = 0.1f;
    private const float Left_Push = 0.33f;

    protected override void Pose_Body(float phase, Walker_Pose pose)
    {
        var weight_left = Wave(phase, Left_Push);
        var left_ahead = Wave(phase, 0f);

        pose.Hips_Position = new Vector3(lane_x - (0.08f * weight_left), Walker_Proportions.Hip_Height - 0.17f + (0.02f * Step_Wave(phase, Left_Push)), -0.04f);
        pose.Hips_Angles = new Vector3(12f, 7f * left_ahead, (-6f * weight_left) - (14f * lean));
        pose.Torso_Angles = new Vector3(22f, -10f * left_ahead, -5f * lean);
        pose.Head_Angles = new Vector3(-28f, -0.5f * (pose.Hips_Angles.Y + pose.Torso_Angles.Y), 10f * lean);
        pose.Ponytail_Angles = new Vector3(40f + (8f * Step_Wave(phase, 0.1f)), 0f, (15f * weight_left) + (20f * lean));

        Swing_Arm(pose.Left_Arm, -1f, -left_ahead);
        Swing_Arm(pose.Right_Arm, 1f, left_ahead);
    }

    protected override Vector3 Place_Foot(float foot_phase, float side, out float pitch)
    {
        if (foot_phase < Duty)
        {
            var push = foot_phase / Duty;
            pitch = 0f;
            return new Vector3(lane_x + (side * (Inner_X + ((Outer_X - Inner_X) * push))), Walker_Proportions.Ankle_Height, Push_Start_Z + ((Push_End_Z - Push_Start_Z) * push));
        }

        var s = (foot_phase - Duty) / (1f - Duty);
        var back = Ease(s);
        pitch = 12f * Arc(s);
        return new Vector3(
            lane_x + (side * (Outer_X + ((Inner_X - Outer_X) * back))),
            Walker_Proportions.Ankle_Height + (Skate_Lift * Arc(s)),
            Push_End_Z + ((Push_Start_Z - Push_End_Z) * back));
    }

    /// <summary>The arms swing across the body; leaning, the outer one reaches out and up.</summary>
    private void Swing_Arm(Arm_Pose arm, float side, float forward)
    {
        if (lean != 0f && side == -lean)
        {
            arm.Shoulder = new Vector3(-20f, 0f, side * 80f);
            arm.Elbow = -15f;
            return;
        }

        arm.Shoulder = new Vector3(-40f * forward, -side * 25f * forward, side * 18f);
        arm.Elbow = -30f - (20f * MathF.Max(0f, forward));
    }
}
