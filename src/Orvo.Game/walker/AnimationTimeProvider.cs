using Orvo.Engine.Animation;

namespace Orvo.Game;

/// <summary>
/// Turns where a layer of the walking animation stands into the seconds to wait for a point of its
/// cycle. The positions are worked out in seconds of the clip; the animation plays them faster or
/// slower than that at any tempo but 72 beats per minute, so they are turned into seconds of game
/// time at the rate the walk plays. Standing still, the clip seconds are waited as they are: the walk
/// does not move, so no later point of its cycle would ever come.
/// </summary>
public sealed class AnimationTimeProvider(Animator animator)
{
    /// <summary>The float parameter that the walking states play at, besides the animator's speed; speed zones set it.</summary>
    public const string SpeedParameter = "Speed";

    // A style change made this early in a cycle goes ahead at this point of it; later ones wait for the next cycle's.
    private const float ChangePoint = 0.4f;

    /// <summary>Seconds until a new walking style may fade in: at 40 % of this cycle if that is still ahead, else of the next.</summary>
    public float GetRemainingTime(AnimatorStateInfo state)
    {
        var position = CyclePosition(state);
        var length = state.Length;
        var clipSeconds = position * length < ChangePoint ? ChangePoint - position : ((1f - position) * length) + (ChangePoint * length);
        return InGameSeconds(clipSeconds);
    }

    /// <summary>Seconds until the end of the current cycle.</summary>
    public float GetRemainingForFever(AnimatorStateInfo state) => InGameSeconds((1f - CyclePosition(state)) * state.Length);

    /// <summary>Seconds that a quarter of the cycle lasts: the length of a cross-fade between two styles.</summary>
    public float GetQuarterCycle(AnimatorStateInfo state) => InGameSeconds(state.Length / 4f);

    /// <summary>The fraction of the cycle played; in the first cycle that is the normalised time itself.</summary>
    private static float CyclePosition(AnimatorStateInfo state) => state.NormalizedTime - MathF.Floor(state.NormalizedTime);

    private float InGameSeconds(float clipSeconds)
    {
        var rate = animator.Speed * animator.Pace * animator.GetFloat(SpeedParameter);
        return rate > 0f ? clipSeconds / rate : clipSeconds;
    }
}
