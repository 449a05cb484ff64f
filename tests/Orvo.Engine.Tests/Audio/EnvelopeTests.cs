/*
 * Checks the gain of the two envelope shapes at chosen times. Time counts from the start of the
 * tone, and the duration is the moment the tone is let go, which may come before the attack is
 * over.
 */
using Orvo.Engine.Audio.Synthesis;

namespace Orvo.Engine.Tests.Audio;

public class EnvelopeTests
{
    /// <summary>
    /// With these settings 0.15 s is halfway down the decay from 1 to 0.5, so 0.75, and 0.6 s is
    /// halfway through the release that starts at 0.5 s, so 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.15f, 0.75f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.6f, 0.25f)]
    [InlineData(0.7f, 0f)]
    [InlineData(2f, 0f)]
    public void Adsr_rises_falls_to_its_sustain_holds_and_fades_after_the_tone(float time, float gain)
    {
        var envelope = Envelope.Adsr(attack: 0.1f, decay: 0.1f, sustain: 0.5f, release: 0.2f);

        Assert.Equal(gain, envelope.GainAt(time, duration: 0.5f), 0.0001f);
    }

    /// <summary>
    /// Let go at 0.2 s of a 1 s attack, the gain has reached only 0.2. It fades from there: 0.1 s
    /// into the 0.4 s release a quarter is gone, leaving 0.15.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f)]
    [InlineData(0.3f, 0.15f)]
    [InlineData(0.5f, 0.05f)]
    [InlineData(0.6f, 0f)]
    public void Adsr_let_go_during_its_attack_fades_from_the_level_reached(float time, float gain)
    {
        var envelope = Envelope.Adsr(attack: 1f, decay: 0f, sustain: 1f, release: 0.4f);

        Assert.Equal(gain, envelope.GainAt(time, duration: 0.2f), 0.0001f);
    }

    /// <summary>
    /// Half-lives count from the end of the attack: 0.41 s is four of them, 1/16. At 0.5 s the tone
    /// ends and the gain is cut to 0, though the curve would still be near 0.03.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 0.5f)]
    [InlineData(0.01f, 1f)]
    [InlineData(0.11f, 0.5f)]
    [InlineData(0.21f, 0.25f)]
    [InlineData(0.41f, 0.0625f)]
    [InlineData(0.5f, 0f)]
    public void Exponential_halves_every_half_life_until_the_tone_ends(float time, float gain)
    {
        var envelope = Envelope.Exponential(attack: 0.01f, halfLife: 0.1f);

        Assert.Equal(gain, envelope.GainAt(time, duration: 0.5f), 0.0001f);
    }
}
