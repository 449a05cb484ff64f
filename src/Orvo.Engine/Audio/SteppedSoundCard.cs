namespace Orvo.Engine.Audio;

/// <summary>
/// A sound card with a clock of its own that the caller moves, for tests and tools that must see
/// what a real card does without its thread: <see cref="Play"/> pulls the stretch of mix the card
/// would take over that time and counts it as heard, however the world's frames go meanwhile;
/// <see cref="FramesHeard"/> may be set back to model a card that holds some of what it took.
/// </summary>
public sealed class SteppedSoundCard : IClockedAudioOutput
{
    private readonly List<float> _samples = [];
    private float[] _buffer = [];

    public SteppedSoundCard(AudioSystem mixer, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Mixer = mixer;
        SampleRate = sampleRate;
    }

    public AudioSystem Mixer { get; }

    public int SampleRate { get; }

    public double FramesHeard { get; set; }

    /// <summary>Everything the card played, interleaved left/right.</summary>
    public IReadOnlyList<float> Samples => _samples;

    public bool IsPaused { get; private set; }

    /// <summary>The card plays for this long, taking its sound from the mix as it goes; a paused card plays nothing.</summary>
    public void Play(double seconds)
    {
        if (IsPaused)
        {
            return;
        }

        var frames = (int)Math.Round(seconds * SampleRate);
        if (_buffer.Length < frames * 2)
        {
            _buffer = new float[frames * 2];
        }

        var stretch = _buffer.AsSpan(0, frames * 2);
        Mixer.Render(stretch);
        _samples.AddRange(stretch);
        FramesHeard += frames;
    }

    public int FramesWanted(float deltaTime) => 0;

    /// <summary>Never called, as the card asks for no frames this way.</summary>
    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
    }

    public void SetPaused(bool paused) => IsPaused = paused;
}
