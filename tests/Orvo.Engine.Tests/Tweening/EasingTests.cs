/*
 * Checks Easing.Evaluate from three sides: exact ends, no jumps between, and known values inside.
 * The first two run over all members of Ease, so a new curve is covered by them at once, while the
 * known values are listed by hand.
 */
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

public sealed class EasingTests
{
    public static TheoryData<Ease> Eases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_curve_starts_at_zero_and_ends_at_one_exactly(Ease ease)
    {
        // Compared without a tolerance, so a curve whose formula only comes near its end, as 2 to
        // the power of -10 does for 0, needs that end handled apart.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_curve_is_continuous(Ease ease)
    {
        // No jumps anywhere, in particular not at the middle where the in-out curves change halves
        // (the circular curves are steepest at their ends: about 0.01 over a step of 1/20000 there).
        const int steps = 20000;
        for (var i = 0; i < steps; i++)
        {
            // The cast keeps the division from being one of integers, which would give 0 for
            // nearly every step. The last pair ends at 20000 / 20000, exactly 1.
            var jump = MathF.Abs(Easing.Evaluate(ease, (i + 1) / (float)steps) - Easing.Evaluate(ease, i / (float)steps));
            Assert.True(jump < 0.012f, $"{ease} jumps by {jump} after {i / (float)steps}");
        }
    }

    /// <summary>
    /// The in-out curves are taken at a quarter or three quarters, as they meet at 0.5 in the
    /// middle: InOutQuad gives 2 * 0.25 * 0.25 = 0.125. The back curves leave the range from 0 to
    /// 1, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    public void Curves_pass_through_their_known_midpoints(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);
    }
}
