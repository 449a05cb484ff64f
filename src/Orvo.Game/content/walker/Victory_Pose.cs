using System.Numerics;
using static Orvo.Game.Walker_Proportions;

namespace Orvo.Game;

/// <summary>
/// The walker's pose at the finish: both arms flung up in a V, the head thrown back, one hip cocked
/// and the feet planted apart, where she stands on her lane.
/// </summary>
internal static class Victory_Pose
{
    public static Walker_Pose At(float lane_x)
    {
        var pose = new Walker_Pose
        {
            Hips_Position = new Vector3(lane_x, Hip_Height - 0.06f, 0f),
            Hips_Angles = new Vector3(0f, -8f, 7f),
            Torso_Angles = new Vector3(-8f, 6f, -5f),
            Head_Angles = new Vector3(-14f, 10f, 9f),
            Ponytail_Angles = new Vector3(28f, 0f, -12f),
        };
        foreach (var side in Sides)
        {
            var arm = pose.Arm(side);
            arm.Shoulder = new Vector3(-12f, 0f, side * 148f);
            arm.Elbow = -14f;
            Leg_Solver.Solve(pose, side, new Vector3(lane_x + (side * 0.16f), Ankle_Height, side * 0.06f), 0f);
        }

        return pose;
    }
}
