using System.Numerics;

namespace Orvo.Game;

/// <summary>
/// The strut in high heels: the feet land close to one line on the lane, the hips sway and swing over
/// the foot that carries the weight, the shoulders swing against them and each foot rises high before
/// it stamps down. A side style walks the same strut on its lane, leaning into it with the outer arm
/// raised and waving, so the style can be told from behind.
/// </summary>
internal sealed class Heel_Walk(float lane_x, float waving_side) : Walker_Gait
{
    // The share of the cycle that a foot stands on the ground; the left one lands at phase 0.
    private const float Duty = 0.6f;
    private const float Front = Stride * Duty / 2f;
    private const float Foot_Lift = 0.28f;
    private const float Foot_Spread = 0.06f;

    // The left foot carries the weight alone around this phase (the right one is mid-swing).
    private const float Left_Support = 0.3f;

    protected override void Pose_Body(float phase, Walker_Pose pose)
    {
        var weight_left = Wave(phase, Left_Support);
        var left_ahead = Wave(phase, 0f);
        var lean = waving_side == 0f ? 0f : -waving_side * 6f;

        pose.Hips_Position = new Vector3(lane_x - (0.035f * weight_left), Walker_Proportions.Hip_Height - 0.035f + (0.025f * Step_Wave(phase, Left_Support)), 0f);
        pose.Hips_Angles = new Vector3(0f, 9f * left_ahead, -8f * weight_left);
        pose.Torso_Angles = new Vector3(-4f, -1.6f * pose.Hips_Angles.Y, lean - (0.8f * pose.Hips_Angles.Z));
        pose.Head_Angles = new Vector3(3f + (2f * Step_Wave(phase, 0.05f)), -(pose.Hips_Angles.Y + pose.Torso_Angles.Y), -0.7f * (pose.Hips_Angles.Z + pose.Torso_Angles.Z));
        pose.Ponytail_Angles = new Vector3(14f + (12f * Step_Wave(phase, 0.15f)), 0f, 12f * weight_left);

        Swing_Arm(pose.Left_Arm, -1f, -left_ahead, phase);
        Swing_Arm(pose.Right_Arm, 1f, left_ahead, phase);
    }

    protected override Vector3 Place_Foot(float foot_phase, float side, out float pitch)
    {
        var x = lane_x + (side * Foot_Spread);
        if (foot_phase < Duty)
        {
            pitch = 0f;
            return new Vector3(x, Walker_Proportions.Ankle_Height, Front - (Stride * foot_phase));
        }

        var s = (foot_phase - Duty) / (1f - Duty);
        pitch = 30f * Arc(s);
        return new Vector3(x, Walker_Proportions.Ankle_Height + (Foot_Lift * Arc(s)), -Front + (2f * Front * Ease(s)));
    }

    /// <summary>An arm swings against its leg, or waves overhead on the side of the style.</summary>
    private void Swing_Arm(Arm_Pose arm, float side, float forward, float phase)
    {
        if (side == waving_side)
        {
            arm.Shoulder = new Vector3(-15f, 0f, side * (150f + (12f * Step_Wave(phase, 0f))));
            arm.Elbow = -35f;
            return;
        }

        // Seen from behind a swing along the track hardly shows: the hand also comes in towards the
        // middle as it swings forward and out again behind her, and the elbow bends up in front.
        var ahead = MathF.Max(0f, forward);
        arm.Shoulder = new Vector3(-42f * forward, -side * 12f * ahead, side * (14f - (10f * ahead)));
        arm.Elbow = -16f - (34f * ahead);
    }
}
