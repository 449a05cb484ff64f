namespace Orvo.Engine.Audio;

/// <summary>
/// The sound device the host supplies. Once per frame, unless the audio is paused, the audio system
/// asks how many stereo frames the device takes and, when that is more than none, submits exactly
/// that many, mixed, as interleaved left/right floats in [-1, 1].
/// A device that throws from any call, or asks for more than one second of sound in one frame, is
/// taken as lost: the audio system logs it once and the game runs silent from then on.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Frames per second of the device; the mix is resampled to it.</summary>
    int SampleRate { get; }

    /// <summary>How many stereo frames the device takes now; a device without a clock of its own counts the frame time.</summary>
    int FramesWanted(float deltaTime);

    void Submit(ReadOnlySpan<float> interleavedStereo);

    void SetPaused(bool paused);
}
