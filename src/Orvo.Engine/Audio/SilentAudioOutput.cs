namespace Orvo.Engine.Audio;

/// <summary>
/// An output that plays nothing but takes sound at the pace of the game clock, so a headless run
/// mixes and times its sources exactly as a run with a sound card would.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private FrameTimeCounter _counter;

    public SilentAudioOutput(int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        _counter = new FrameTimeCounter(sampleRate);
    }

    public int SampleRate { get; }

    public int FramesWanted(float deltaTime) => _counter.Take(deltaTime);

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
    }

    public void SetPaused(bool paused)
    {
    }
}
