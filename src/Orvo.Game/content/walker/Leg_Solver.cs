using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Bends a leg so that its ankle lands on a given point: the hip rolls the leg sideways towards the
/// point, then thigh and shin swing in that plane with the knee forward, as a two-bone chain does.
/// The clips place the feet on the track this way, so a foot that stands on the ground stays where it
/// stands while the body walks over it, and lands on the lane the style asks for.
/// </summary>
internal static class Leg_Solver
{
    private const float Degrees = 180f / MathF.PI;

    // Fully straight, the knee could not say which way it bends; nearly straight it still can.
    private const float Straightest = 0.999f;

    /// <summary>Fills the side's leg of the pose: the ankle at a point of the walker's space, the foot pitched by the degrees given.</summary>
    public static void Solve(Walker_Pose pose, float side, Vector3 ankle, float foot_pitch)
    {
        var hips = EulerAngles.ToQuaternion(pose.Hips_Angles);
        var target = Vector3.Transform(ankle - pose.Hips_Position, Quaternion.Inverse(hips)) - Walker_Proportions.Sided(Walker_Proportions.Hip_Joint, side);

        const float thigh = Walker_Proportions.Thigh_Length;
        const float shin = Walker_Proportions.Shin_Length;
        var down = MathF.Sqrt((target.X * target.X) + (target.Y * target.Y));
        var reach = Math.Clamp(MathF.Sqrt((down * down) + (target.Z * target.Z)), MathF.Abs(thigh - shin) + 0.01f, (thigh + shin) * Straightest);
        var toward = MathF.Atan2(target.Z, down);
        var hip_bend = MathF.Acos(((thigh * thigh) + (reach * reach) - (shin * shin)) / (2f * thigh * reach));
        var knee = MathF.Acos(((thigh * thigh) + (shin * shin) - (reach * reach)) / (2f * thigh * shin));

        var leg = pose.Leg(side);
        leg.Roll = MathF.Atan2(target.X, -target.Y) * Degrees;

        // A positive turn about x swings a hanging bone backwards, so forward is negative.
        leg.Thigh = -(toward + hip_bend) * Degrees;
        leg.Shin = 180f - (knee * Degrees);
        leg.Foot_Pitch = foot_pitch - leg.Thigh - leg.Shin;
        leg.Foot_Roll = -leg.Roll;
    }
}
