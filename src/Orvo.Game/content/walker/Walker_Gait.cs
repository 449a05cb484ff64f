using System.Numerics;

namespace Orvo.Game;

/// <summary>
/// A way of walking, sampled into a clip: where the body is at each moment of the cycle and where
/// each foot goes. The right foot moves as the left one does, half a cycle later and mirrored; the
/// legs are solved to reach the feet. Phases run from 0 to 1 over one cycle.
/// </summary>
internal abstract class Walker_Gait
{
    /// <summary>How far one cycle carries the walker along the track.</summary>
    public const float Stride = 0.6f;

    public void Sample(float phase, Walker_Pose pose)
    {
        Pose_Body(phase, pose);
        foreach (var side in Walker_Proportions.Sides)
        {
            var foot_phase = side < 0f ? phase : Wrap(phase + 0.5f);
            var ankle = Place_Foot(foot_phase, side, out var pitch);
            Leg_Solver.Solve(pose, side, ankle, pitch);
        }
    }

    /// <summary>Hips, torso, head, hair and arms at the phase.</summary>
    protected abstract void Pose_Body(float phase, Walker_Pose pose);

    /// <summary>Where the ankle of the side's foot is at the foot's own phase, and the foot's pitch (positive: toes down).</summary>
    protected abstract Vector3 Place_Foot(float foot_phase, float side, out float pitch);

    /// <summary>A wave of one cycle that peaks at the phase given.</summary>
    protected static float Wave(float phase, float peak) => MathF.Cos(2f * MathF.PI * (phase - peak));

    /// <summary>A wave of two cycles per cycle, once for each step, that peaks at the phase given.</summary>
    protected static float Step_Wave(float phase, float peak) => MathF.Cos(4f * MathF.PI * (phase - peak));

    /// <summary>An arc that rises from 0 and comes back to 0 over the phase from 0 to 1.</summary>
    protected static float Arc(float s) => MathF.Sin(MathF.PI * s);

    /// <summary>Eases from 0 to 1 with no speed at either end.</summary>
    protected static float Ease(float s) => s * s * (3f - (2f * s));

    private static float Wrap(float phase) => phase >= 1f ? phase - 1f : phase;
}
