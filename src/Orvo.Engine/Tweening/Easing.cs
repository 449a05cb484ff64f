namespace Orvo.Engine.Tweening;

/// <summary>
/// The easing curves: each maps the linear progress of a cycle, 0 to 1, to eased progress that
/// starts at exactly 0 and ends at exactly 1 (back and elastic curves overshoot in between).
/// Every out curve is its in curve mirrored, and every in-out curve plays the in curve over the
/// first half and the out curve over the second, so the three of a family always match.
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    public static float Evaluate(Ease ease, float t)
    {
        // Exact ends, whatever the rounding of a curve: a finished tween sits exactly on its end value.
        if (t <= 0f || t >= 1f)
        {
            return t <= 0f ? 0f : 1f;
        }

        return Curve(ease, t);
    }

    private static float Curve(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2f, (10f * t) - 10f),
        Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
        Ease.InBack => t * t * (((BackOvershoot + 1f) * t) - BackOvershoot),
        Ease.InElastic => -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((t * 10f) - 10.75f) * ElasticPeriod),
        Ease.OutBounce => BounceOut(t),
        Ease.OutSine => Mirror(Ease.InSine, t),
        Ease.OutQuad => Mirror(Ease.InQuad, t),
        Ease.OutCubic => Mirror(Ease.InCubic, t),
        Ease.OutQuart => Mirror(Ease.InQuart, t),
        Ease.OutQuint => Mirror(Ease.InQuint, t),
        Ease.OutExpo => Mirror(Ease.InExpo, t),
        Ease.OutCirc => Mirror(Ease.InCirc, t),
        Ease.OutBack => Mirror(Ease.InBack, t),
        Ease.OutElastic => Mirror(Ease.InElastic, t),
        Ease.InBounce => Mirror(Ease.OutBounce, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InOutQuart => InOut(Ease.InQuart, t),
        Ease.InOutQuint => InOut(Ease.InQuint, t),
        Ease.InOutExpo => InOut(Ease.InExpo, t),
        Ease.InOutCirc => InOut(Ease.InCirc, t),
        Ease.InOutBack => InOut(Ease.InBack, t),
        Ease.InOutElastic => InOut(Ease.InElastic, t),
        Ease.InOutBounce => InOut(Ease.InBounce, t),
        _ => t,
    };

    private static float Mirror(Ease ease, float t) => 1f - Evaluate(ease, 1f - t);

    private static float InOut(Ease easeIn, float t) =>
        t < 0.5f ? Evaluate(easeIn, 2f * t) / 2f : 1f - (Evaluate(easeIn, 2f - (2f * t)) / 2f);

    private static float BounceOut(float t)
    {
        const float strength = 7.5625f;
        const float width = 2.75f;
        if (t < 1f / width)
        {
            return strength * t * t;
        }

        if (t < 2f / width)
        {
            t -= 1.5f / width;
            return (strength * t * t) + 0.75f;
        }

        if (t < 2.5f / width)
        {
            t -= 2.25f / width;
            return (strength * t * t) + 0.9375f;
        }

        t -= 2.625f / width;
        return (strength * t * t) + 0.984375f;
    }
}
