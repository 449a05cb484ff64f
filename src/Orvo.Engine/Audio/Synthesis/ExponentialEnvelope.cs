namespace Orvo.Engine.Audio.Synthesis;

/// <summary>A quick rise, then a level that halves at a fixed rate, as a bell or a plucked string dies away.</summary>
internal sealed class ExponentialEnvelope : Envelope
{
    private readonly float _attack;
    private readonly float _halfLife;

    public ExponentialEnvelope(float attack, float halfLife)
    {
        if (!(halfLife > 0f) || !float.IsFinite(halfLife))
        {
            throw new ArgumentOutOfRangeException(nameof(halfLife), halfLife, "A half-life is above 0 seconds");
        }

        _attack = RequireTime(attack, nameof(attack));
        _halfLife = halfLife;
    }

    public override float Release => 0f;

    public override float GainAt(float time, float duration)
    {
        if (time >= duration)
        {
            return 0f;
        }

        return time < _attack ? time / _attack : MathF.Pow(0.5f, (time - _attack) / _halfLife);
    }
}
