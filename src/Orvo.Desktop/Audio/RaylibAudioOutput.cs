using Orvo.Engine.Audio;
using Orvo.Engine.Logging;
using Raylib_cs;

namespace Orvo.Desktop.Audio;

/// <summary>
/// The sound card, through a raylib audio stream of interleaved stereo floats. The stream has two
/// buffers; whenever the card has played one, the next frame refills it, so the mix never runs
/// more than two buffers ahead of what is heard.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    public const int Rate = 44100;

    /// <summary>
    /// One buffer per frame must outlast a frame, or the sound breaks up: 1024 frames are 23 ms,
    /// enough down to 43 frames a second, and keep a press's sound within 46 ms of the press.
    /// </summary>
    public const int BufferFrames = 1024;

    private const uint BitsPerSample = 32;
    private const uint Channels = 2;

    private AudioStream _stream;

    private RaylibAudioOutput(AudioStream stream)
    {
        _stream = stream;
    }

    public int SampleRate => Rate;

    /// <summary>Opens the default sound card, or returns null after one log line when there is none.</summary>
    public static RaylibAudioOutput? TryOpen(Log log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("No audio device could be opened: the game runs silent");
            return null;
        }

        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream(Rate, BitsPerSample, Channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            log.Warning("The audio device refused a stereo stream: the game runs silent");
            return null;
        }

        Raylib.PlayAudioStream(stream);
        log.Info($"Audio: {Rate} Hz stereo, buffers of {BufferFrames} frames");
        return new RaylibAudioOutput(stream);
    }

    /// <summary>The card keeps its own clock: a buffer is wanted exactly when it has finished playing one.</summary>
    public int FramesWanted(float deltaTime) => Raylib.IsAudioStreamProcessed(_stream) ? BufferFrames : 0;

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        var frames = Math.Min(interleavedStereo.Length / (int)Channels, BufferFrames);
        if (frames == 0)
        {
            return;
        }

        fixed (float* samples = interleavedStereo)
        {
            Raylib.UpdateAudioStream(_stream, samples, frames);
        }
    }

    public void SetPaused(bool paused)
    {
        if (paused)
        {
            Raylib.PauseAudioStream(_stream);
        }
        else
        {
            Raylib.ResumeAudioStream(_stream);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        _stream = default;
        Raylib.CloseAudioDevice();
    }
}
