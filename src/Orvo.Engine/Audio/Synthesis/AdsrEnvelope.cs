/*
 * Computes loudness piecewise: while the tone is held the level depends on time alone, and after
 * that the level reached at the end of the hold is scaled down to silence over the release.
 */
namespace Orvo.Engine.Audio.Synthesis;

/// <summary>Attack, decay, sustain and release in straight lines.</summary>
internal sealed class AdsrEnvelope : Envelope
{
    private readonly float _attack;
    private readonly float _decay;
    private readonly float _sustain;

    public AdsrEnvelope(float attack, float decay, float sustain, float release)
    {
        // Written as a negation so that NaN, which fails both comparisons, is rejected too.
        if (!(sustain is >= 0f and <= 1f))
        {
            throw new ArgumentOutOfRangeException(nameof(sustain), sustain, "The sustain level is from 0 to 1");
        }

        _attack = RequireTime(attack, nameof(attack));
        _decay = RequireTime(decay, nameof(decay));
        _sustain = sustain;
        Release = RequireTime(release, nameof(release));
    }

    public override float Release { get; }

    public override float GainAt(float time, float duration)
    {
        if (time < duration)
        {
            return WhileHeld(time);
        }

        // Let go during the attack or decay, the fade starts from the level reached, without a jump.
        var faded = Release > 0f ? 1f - ((time - duration) / Release) : 0f;
        return WhileHeld(duration) * MathF.Max(faded, 0f);
    }

    private float WhileHeld(float time)
    {
        // With an attack of 0 this is false from time 0 on, so nothing is divided by zero.
        if (time < _attack)
        {
            return time / _attack;
        }

        var sinceAttack = time - _attack;
        // With a decay of 0.2 and a sustain of 0.5, 0.1 seconds after the attack gives 1 - 0.5 *
        // 0.1 / 0.2 = 0.75.
        return sinceAttack < _decay ? 1f + ((_sustain - 1f) * sinceAttack / _decay) : _sustain;
    }
}
