namespace Orvo.Engine.Audio;

/// <summary>
/// The sound device the host supplies. Once per frame the audio system asks how many stereo frames
/// the device can take and submits exactly that many, mixed, as interleaved left/right floats.
/// </summary>
public interface IAudioOutput
{
    int SampleRate { get; }

    /// <summary>How many stereo frames the device takes now; a device without a clock of its own counts the frame time.</summary>
    int FramesWanted(float deltaTime);

    void Submit(ReadOnlySpan<float> interleavedStereo);

    void SetPaused(bool paused);
}
