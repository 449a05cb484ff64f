using Orvo.Engine.Core;

namespace Orvo.Engine.Audio;

/// <summary>
/// The world's mixer. It mixes the playing sources into the output the host has set, resampled to
/// the device's rate by each source's pitch, and moves their playheads on: for a device without a
/// clock of its own at the end of every frame, for a sound card with one (<see cref="IClockedAudioOutput"/>)
/// whenever the card asks, from the card's thread, so the card never runs dry while a frame is long.
/// With no output the playheads still move with the frame time, so music keeps the game's time in a
/// run without sound. The mix buffer grows only when a device asks for more than ever before.
/// The sources' playheads are shared with the card's thread: whatever moves them takes <see cref="Gate"/>.
/// </summary>
public sealed class AudioSystem
{
    private readonly World _world;
    private readonly List<AudioSource> _playing = [];
    private float[] _mix = [];
    private IAudioOutput? _output;
    private float _masterVolume = 1f;
    private long _framesMixed;

    internal AudioSystem(World world)
    {
        _world = world;
    }

    /// <summary>The device the host supplies; null plays nothing.</summary>
    public IAudioOutput? Output
    {
        get => _output;
        set
        {
            if (value is { SampleRate: <= 0 })
            {
                _world.Log.Warning($"Audio output {value.GetType().Name} has sample rate {value.SampleRate}; the game runs silent");
                value = null;
            }

            lock (Gate)
            {
                _output = value;
            }

            if (value is not null)
            {
                // Room for the longest frame the world runs, so that the few frames whose rounding
                // asks for one more sample than usual do not grow the buffer in the middle of play.
                MixBuffer(2 * (int)MathF.Ceiling(value.SampleRate * World.MaxDeltaTime));
            }

            if (IsPaused)
            {
                TellDevicePaused(true);
            }
        }
    }

    /// <summary>Scales every source, from 0 to 1; values outside are brought to the nearer end.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            if (float.IsNaN(value))
            {
                _world.Log.Warning($"Master volume that is not a number was refused; it stays at {_masterVolume}");
                return;
            }

            _masterVolume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Held while the mix, or the game, moves a playhead or the list of what plays.</summary>
    internal Lock Gate { get; } = new();

    /// <summary>Frames of the output mixed since the world started, the stretch mixed now included.</summary>
    internal long FramesMixed => _framesMixed;

    /// <summary>While paused the sources hold their place and the device is told to stop.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>For the host: the window lost or regained focus.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        TellDevicePaused(paused);
    }

    /// <summary>
    /// For a sound card with a clock of its own, from the card's thread: fills the buffer with the
    /// next stretch of the mix. Silence while paused, or once the card has been given up as lost.
    /// </summary>
    public void Render(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        lock (Gate)
        {
            // Silence counts too: the card's count of frames and the mix's must stay the same.
            if (IsPaused || _output is not IClockedAudioOutput output)
            {
                _framesMixed += interleavedStereo.Length / 2;
                return;
            }

            MixSources(interleavedStereo, output.SampleRate);
        }

        SoftClipper.Apply(interleavedStereo);
    }

    /// <summary>Mixes the playing audio sources into an output device without a clock of its own.</summary>
    internal void Update(float deltaTime)
    {
        // A clocked card answers 0 here and takes its mix from its own thread; asking still hears of its failures.
        if (IsPaused)
        {
            return;
        }

        if (_output is null)
        {
            AdvanceSilently(deltaTime);
            return;
        }

        MixInto(_output, deltaTime);
    }

    internal void Track(AudioSource source) => _playing.Add(source);

    internal void Untrack(AudioSource source) => _playing.Remove(source);

    private void MixInto(IAudioOutput output, float deltaTime)
    {
        var frames = FramesWanted(output, deltaTime);
        if (frames < 0)
        {
            AdvanceSilently(deltaTime);
            return;
        }

        if (frames == 0)
        {
            return;
        }

        var mix = MixBuffer(frames * 2);
        lock (Gate)
        {
            MixSources(mix, output.SampleRate);
        }

        SoftClipper.Apply(mix);
        Submit(output, mix);
    }

    /// <summary>What the device asks for, or -1 when it has failed.</summary>
    private int FramesWanted(IAudioOutput output, float deltaTime)
    {
        int frames;
        try
        {
            frames = output.FramesWanted(deltaTime);
        }
        catch (Exception exception)
        {
            Disconnect(output, exception.Message);
            return -1;
        }

        // More than a second in one frame means a broken count, and would take a buffer to match.
        if (frames < 0 || frames > output.SampleRate)
        {
            Disconnect(output, $"it asked for {frames} frames in one frame");
            return -1;
        }

        return frames;
    }

    private void Submit(IAudioOutput output, ReadOnlySpan<float> mix)
    {
        try
        {
            output.Submit(mix);
        }
        catch (Exception exception)
        {
            Disconnect(output, exception.Message);
        }
    }

    private Span<float> MixBuffer(int samples)
    {
        if (_mix.Length < samples)
        {
            _mix = new float[samples];
        }

        var mix = _mix.AsSpan(0, samples);
        mix.Clear();
        return mix;
    }

    // Backwards, so that a source that ends can leave the list without skipping the next one.
    private void MixSources(Span<float> mix, int outputRate)
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            if (!_playing[i].MixInto(mix, outputRate, _masterVolume, _framesMixed))
            {
                Finish(i);
            }
        }

        _framesMixed += mix.Length / 2;
    }

    private void AdvanceSilently(float deltaTime)
    {
        lock (Gate)
        {
            AdvanceSourcesSilently(deltaTime);
        }
    }

    private void AdvanceSourcesSilently(float deltaTime)
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            if (!_playing[i].AdvanceSilently(deltaTime))
            {
                Finish(i);
            }
        }
    }

    private void Finish(int index)
    {
        _playing[index].Finish();
        _playing.RemoveAt(index);
    }

    private void TellDevicePaused(bool paused)
    {
        var output = _output;
        if (output is null)
        {
            return;
        }

        try
        {
            output.SetPaused(paused);
        }
        catch (Exception exception)
        {
            Disconnect(output, exception.Message);
        }
    }

    private void Disconnect(IAudioOutput output, string reason)
    {
        _world.Log.Warning($"Audio output {output.GetType().Name} failed ({reason}); the game runs silent");
        lock (Gate)
        {
            _output = null;
        }
    }
}
