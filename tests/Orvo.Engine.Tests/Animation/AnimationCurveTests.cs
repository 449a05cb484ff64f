/*
 * Checks what AnimationCurve.Evaluate returns for smooth and linear curves over the same three
 * keys, including times outside the keys.
 */
using Orvo.Engine.Animation;

namespace Orvo.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.01f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 2.75f)]
    [InlineData(1f, 4f)]
    [InlineData(3f, 4f)]
    public void A_smooth_curve_is_flat_at_its_ends_and_passes_through_its_keys(float time, float expected)
    {
        // The expected values fit a cubic with slope 0 at the end keys and 4 at the middle one: at
        // 0.25 that gives 0.5 - 0.25 = 0.25.
        var curve = AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 4f));

        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.75f, 2.5f)]
    [InlineData(2f, 4f)]
    public void A_linear_curve_runs_straight_between_keys_and_holds_beyond_them(float time, float expected)
    {
        var curve = AnimationCurve.Linear(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 4f));

        Assert.Equal(expected, curve.Evaluate(time), 4);
    }
}
