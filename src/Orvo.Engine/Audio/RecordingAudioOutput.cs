namespace Orvo.Engine.Audio;

/// <summary>
/// An output that keeps everything submitted to it, paced by the game clock, so that tests can
/// listen to what the game played.
/// </summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<float> _samples = [];
    private FrameTimeCounter _counter;

    public RecordingAudioOutput(int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        _counter = new FrameTimeCounter(sampleRate);
    }

    public int SampleRate { get; }

    /// <summary>Everything submitted, interleaved left/right.</summary>
    public IReadOnlyList<float> Samples => _samples;

    public int Frames => _samples.Count / 2;

    public bool IsPaused { get; private set; }

    public int FramesWanted(float deltaTime) => _counter.Take(deltaTime);

    public void Submit(ReadOnlySpan<float> interleavedStereo) => _samples.AddRange(interleavedStereo);

    public void SetPaused(bool paused) => IsPaused = paused;
}
