using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Orvo.Desktop.Hosting;
using Orvo.Engine.Audio;
using Orvo.Engine.Logging;
using Raylib_cs;

namespace Orvo.Desktop.Audio;

/// <summary>
/// The sound card, through a raylib audio stream of interleaved stereo floats whose frames the card
/// asks for itself, from its own thread: the world's mixer fills each request there and then, so the
/// card never plays silence while a frame takes long, and a press is heard within one of the card's
/// short periods. The card's requests also tell how far the listener is (<see cref="FramesHeard"/>).
/// raylib keeps one sound card a process, so one output is open at a time.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IClockedAudioOutput, IDisposable
{
    public const int Rate = 44100;

    private const uint BitsPerSample = 32;
    private const int Channels = 2;

    private static RaylibAudioOutput? _open;

    private readonly AudioSystem _mixer;
    private readonly HeardFrameClock _clock = new(Rate);
    private AudioStream _stream;
    private long _framesTaken;
    private Exception? _fault;

    private RaylibAudioOutput(AudioStream stream, AudioSystem mixer)
    {
        _stream = stream;
        _mixer = mixer;
    }

    public int SampleRate => Rate;

    public double FramesHeard => _clock.FramesHeard(MonotonicClock.Seconds);

    /// <summary>Opens the default sound card for the mixer, or returns null after one log line when there is none.</summary>
    public static RaylibAudioOutput? TryOpen(AudioSystem mixer, Log log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("No audio device could be opened: the game runs silent");
            return null;
        }

        var stream = Raylib.LoadAudioStream(Rate, BitsPerSample, Channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            log.Warning("The audio device refused a stereo stream: the game runs silent");
            return null;
        }

        var output = new RaylibAudioOutput(stream, mixer);
        Volatile.Write(ref _open, output);
        Raylib.SetAudioStreamCallback(stream, &FillFromCardThread);
        Raylib.PlayAudioStream(stream);
        log.Info($"Audio: {Rate} Hz stereo, mixed on the sound card's own thread");
        return output;
    }

    /// <summary>The card takes its frames itself; asking only passes on a failure its thread met.</summary>
    public int FramesWanted(float deltaTime)
    {
        if (Volatile.Read(ref _fault) is { } fault)
        {
            throw new InvalidOperationException(fault.Message, fault);
        }

        return 0;
    }

    /// <summary>Never called, as the card asks for no frames this way.</summary>
    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
    }

    public void SetPaused(bool paused)
    {
        if (paused)
        {
            _clock.Hold();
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
        Volatile.Write(ref _open, null);
    }

    // Runs on the card's thread, inside raylib's audio lock: it must not call raylib's audio, and no
    // exception may leave it, or it would take the process down with it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void FillFromCardThread(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * Channels);
        if (Volatile.Read(ref _open) is not { } output)
        {
            samples.Clear();
            return;
        }

        output.Fill(samples, (int)frames);
    }

    private void Fill(Span<float> samples, int frames)
    {
        _clock.Requested(_framesTaken, frames, MonotonicClock.Seconds);
        _framesTaken += frames;
        try
        {
            _mixer.Render(samples);
        }
        catch (Exception exception)
        {
            samples.Clear();
            Volatile.Write(ref _fault, exception);
        }
    }
}
