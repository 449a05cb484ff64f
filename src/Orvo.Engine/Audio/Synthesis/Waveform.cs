namespace Orvo.Engine.Audio.Synthesis;

/// <summary>The shapes an oscillator can make; each periodic one crosses zero twice per cycle.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>White noise from the recipe's seed; it has no frequency, so shape it with the filters.</summary>
    Noise,
}
