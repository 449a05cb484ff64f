using Orvo.Engine.Scenes;

namespace Orvo.Engine.Audio;

/// <summary>
/// Plays a clip into the world's mix. A source has one voice: playing it again restarts it. It plays
/// only while enabled on an active object; disabling it, deactivating or destroying its object, or
/// unloading its scene stops it. A pitch, volume or time that cannot be played is refused or brought
/// into range, with a warning where it can only be a mistake.
/// <see cref="Time"/> is where the mix has got to; <see cref="HeardTime"/> is where the listener is,
/// which on a sound card with a clock of its own lags the mix by what the card holds.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;

    // In clip frames: the mix moves it by fractions of a frame when the pitch or the rates differ.
    private double _position;

    // The stretch mixed last: from which output frame, from where in the clip, and how fast it went.
    private long _mixedFromFrame;
    private double _mixedFrom;
    private double _mixedTo;
    private double _mixedStep;

    /// <summary>What the source plays; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            Stop();
            _clip = value;
        }
    }

    /// <summary>Loudness from 0 to 1; values outside are brought to the nearer end.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value))
            {
                Warn($"was given a volume that is not a number; it stays at {_volume}");
                return;
            }

            _volume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Playback rate: 2 plays twice as fast and an octave higher. It must be above 0.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Warn($"was given pitch {value}, which is not above 0; it stays at {_pitch}");
                return;
            }

            _pitch = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>Plays from the start each time the source is enabled on an active object.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>A muted source keeps playing, silently, so it stays in time.</summary>
    public bool Mute { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Position in seconds of the clip; a value outside the clip is brought inside it.</summary>
    public float Time
    {
        get => _clip is null ? 0f : (float)(_position / _clip.SampleRate);
        set
        {
            if (_clip is null)
            {
                Warn("has no clip to set a time in");
                return;
            }

            if (!(value >= 0f && value <= _clip.Length))
            {
                Warn($"was given time {value} s, outside its clip '{_clip.Name}' of {_clip.Length} s");
            }

            lock (World.Audio.Gate)
            {
                MoveTo(float.IsNaN(value) ? 0.0 : Math.Clamp(value, 0f, _clip.Length) * (double)_clip.SampleRate);
            }
        }
    }

    /// <summary>
    /// Seconds of the clip the listener has heard: on a sound card with a clock of its own, where the
    /// card's played frames fall in what was mixed last; on any other output, <see cref="Time"/>.
    /// </summary>
    public float HeardTime
    {
        get
        {
            if (_clip is null)
            {
                return 0f;
            }

            var audio = World.Audio;
            if (audio.Output is not IClockedAudioOutput card)
            {
                return Time;
            }

            var heardFrames = card.FramesHeard;
            lock (audio.Gate)
            {
                if (!IsPlaying || _mixedTo < _mixedFrom)
                {
                    return Time;
                }

                var heard = _mixedFrom + ((heardFrames - _mixedFromFrame) * _mixedStep);
                return (float)(Math.Clamp(heard, 0.0, _mixedTo) / _clip.SampleRate);
            }
        }
    }

    /// <summary>Plays the clip from its start, also when it is playing already.</summary>
    public void Play()
    {
        if (_clip is null)
        {
            Warn("has no clip to play");
            return;
        }

        // Only between enabled and disabled, so that a disabled step always follows to stop it.
        if (!IsLive)
        {
            Warn("cannot play: it is not enabled on an active object");
            return;
        }

        var audio = World.Audio;
        lock (audio.Gate)
        {
            MoveTo(0.0);
            if (!IsPlaying)
            {
                IsPlaying = true;
                audio.Track(this);
            }
        }
    }

    /// <summary>Stops the clip and rewinds it.</summary>
    public void Stop()
    {
        var audio = World.Audio;
        lock (audio.Gate)
        {
            MoveTo(0.0);
            if (IsPlaying)
            {
                IsPlaying = false;
                audio.Untrack(this);
            }
        }
    }

    /// <summary>Mixes this stretch's share of the clip, which starts at output frame <paramref name="fromFrame"/>; false once it has ended.</summary>
    internal bool MixInto(Span<float> stereo, int outputRate, float masterVolume, long fromFrame)
    {
        var clip = _clip!;
        var step = _pitch * (double)clip.SampleRate / outputRate;
        _mixedFromFrame = fromFrame;
        _mixedFrom = _position;
        _mixedStep = step;
        var playing = Mute
            ? Advance(step * (stereo.Length / 2))
            : ClipResampler.Mix(clip, ref _position, step, Loop, _volume * masterVolume, stereo);
        _mixedTo = _position;
        return playing;
    }

    /// <summary>Moves on by seconds of game time without making sound; false once the clip has ended.</summary>
    internal bool AdvanceSilently(float seconds) => Advance(seconds * _pitch * (double)_clip!.SampleRate);

    /// <summary>The mix reached the end of a clip that does not loop.</summary>
    internal void Finish()
    {
        IsPlaying = false;
        _position = 0.0;
    }

    // A playhead put somewhere by the game is heard from there, from the next frame the mix makes.
    private void MoveTo(double position)
    {
        _position = position;
        _mixedFromFrame = World.Audio.FramesMixed;
        _mixedFrom = position;
        _mixedTo = position;
        _mixedStep = 0.0;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    private bool Advance(double frames)
    {
        _position += frames;
        return ClipResampler.Wrap(ref _position, _clip!.Frames, Loop);
    }

    private void Warn(string problem) => World.Log.Warning($"{this} {problem}");
}
