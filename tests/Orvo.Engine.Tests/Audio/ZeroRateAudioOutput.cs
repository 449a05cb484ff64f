using Orvo.Engine.Audio;

namespace Orvo.Engine.Tests.Audio;

/// <summary>A device that reports no sample rate, as a host might when opening the stream half failed.</summary>
public sealed class ZeroRateAudioOutput : IAudioOutput
{
    public int SampleRate => 0;

    public int FramesWanted(float deltaTime) => throw new InvalidOperationException("never asked");

    public void Submit(ReadOnlySpan<float> interleavedStereo) => throw new InvalidOperationException("never fed");

    public void SetPaused(bool paused)
    {
    }
}
