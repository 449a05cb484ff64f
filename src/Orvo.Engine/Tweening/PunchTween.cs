using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Tweening;

/// <summary>
/// An elastic wobble: out to the full punch, back past the start by the elasticity's share of each
/// swing, dying away to rest exactly at the start. The vibrato is the number of swings per second.
/// </summary>
internal sealed class PunchTween : WobbleTween
{
    private readonly Vector3 _punch;
    private readonly float _vibrato;
    private readonly float _elasticity;
    private float _swings;

    public PunchTween(TweenSystem system, string kind, Transform transform, WobbleChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(system, kind, transform, channel, duration)
    {
        _punch = punch;
        _vibrato = system.CheckedAtLeastZero(vibrato, "vibrato", kind);
        _elasticity = system.CheckedFraction(elasticity, "elasticity", kind);
    }

    private protected override void CaptureStart()
    {
        base.CaptureStart();

        // Half a swing at least, so that a short punch still reaches its full strength once.
        _swings = MathF.Max(0.5f, _vibrato * Duration);
    }

    private protected override Vector3 OffsetAt(float progress)
    {
        var swing = MathF.Sin(progress * _swings * MathF.Tau);
        if (swing < 0f)
        {
            swing *= _elasticity;
        }

        return _punch * (swing * Envelope(progress));
    }

    /// <summary>Full strength up to the first peak, then dying away evenly to nothing at the end.</summary>
    private float Envelope(float progress)
    {
        var firstPeak = 0.25f / _swings;
        return progress <= firstPeak ? 1f : (1f - progress) / (1f - firstPeak);
    }
}
