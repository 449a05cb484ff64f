using Orvo.Engine.Audio;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;

namespace Orvo.Game;

/// <summary>
/// The level's music: one clip that plays once from the first press of the start area, bends its
/// pitch up and back when a foot touches a "Pitch" volume, and fades out when the level ends; a
/// revived level plays it on from where it was. The settings' music switch mutes it: muted, it plays
/// on silently, so the walk keeps its time.
/// The music starts in the frame the walk does, and from then on the walk keeps to the music as the
/// player hears it: <see cref="Pace"/> says how far the heard music moved on over each frame against
/// the frame's game time, and the walk and the camera move by that much. So a frame that comes late
/// moves the walk to where the music is, a sound card whose clock runs a little apart from the
/// machine's takes the walk with it, and a bend, which plays the music faster for a moment, hurries
/// the walk along with it rather than leaving the two apart.
/// </summary>
public sealed class MusicController : Component
{
    private const float BentPitch = 1.5f;
    private const float BendTime = 0.4f;
    private const float FadeTime = 1f;

    internal AudioClip? _clip;
    internal Tap_Button? _tapButton;
    private AudioSource? _source;
    private float _pitchValue = 1f;
    private float _volumeValue = 1f;

    // Where a revived level's music starts; 0 plays the clip from its start.
    private float _resumeAt;
    private float _pace = 1f;
    private long _pacedFrame;
    private float _heardBefore;
    private long _heardFrame = -1;

    /// <summary>
    /// Seconds of music heard over this frame per second of its game time, while the music plays;
    /// 1 when it does not, so the walk then goes by game time. Measured once a frame, when first asked.
    /// </summary>
    public float Pace
    {
        get
        {
            MeasureOnceThisFrame();
            return _pace;
        }
    }

    /// <summary>Seconds of the clip heard, as this frame's <see cref="Pace"/> measured them; none while the music does not play.</summary>
    public float? HeardTime
    {
        get
        {
            MeasureOnceThisFrame();
            return _heardFrame == _pacedFrame ? _heardBefore : null;
        }
    }

    public void StartMusic()
    {
        if (_source is null || _source.IsPlaying)
        {
            return;
        }

        _source.Clip = _clip;
        _source.Play();
        if (_resumeAt > 0f)
        {
            _source.Time = _resumeAt;
        }

        // Heard from where it starts from now: the walk moves as soon as, and as far as, the music is heard.
        _heardBefore = _resumeAt;
        _heardFrame = World.Time.FrameCount - 1;
        _resumeAt = 0f;
    }

    public void BreakThePitch() => TweenPitch(BentPitch).OnComplete(BendBack);

    private void Init()
    {
        _source = GetComponent<AudioSource>();
        if (_source is null)
        {
            World.Log.Warning($"MusicController: '{Name}' has no audio source; the level plays without music");
            return;
        }

        _source.Loop = false;
        _source.Stop();

        // A revived level's music comes back unbent and at full volume, where it was when the level failed.
        World.Tweens.Kill(this);
        _pitchValue = 1f;
        _volumeValue = 1f;
        ApplyPitch();
        ApplyVolume();
        Orvo.Audio_Control.Add_Music_Source(_source);
    }

    private void SetVolumeZero() =>
        World.Tweens.To(() => _volumeValue, value => _volumeValue = value, 0f, FadeTime, this).OnUpdate(ApplyVolume);

    /// <summary>
    /// The fail screen and the ad after it are no place for the level's music: it fades out as on a
    /// completion. A revive walks on from where the walker fell, so the music keeps that place.
    /// </summary>
    private void FadeOutForRevive()
    {
        if (_source is { IsPlaying: true })
        {
            _resumeAt = _heardFrame >= 0 ? _heardBefore : _source.Time;
        }

        SetVolumeZero();
    }

    private void BendBack() => TweenPitch(1f);

    private void MeasureOnceThisFrame()
    {
        var frame = World.Time.FrameCount;
        if (_pacedFrame != frame)
        {
            _pacedFrame = frame;
            _pace = MeasurePace(frame);
        }
    }

    /// <summary>
    /// The heard music's advance over this frame, against the frame's time. A frame after one that
    /// did not ask, or after the playhead was put back, has nothing to measure from, and goes at the
    /// music's pitch.
    /// </summary>
    private float MeasurePace(long frame)
    {
        if (_source is not { IsPlaying: true })
        {
            _heardFrame = -1;
            return 1f;
        }

        var heard = _source.HeardTime;
        var measurable = _heardFrame == frame - 1 && heard >= _heardBefore && World.Time.DeltaTime > 0f;
        var pace = measurable ? (heard - _heardBefore) / World.Time.DeltaTime : _source.Pitch;
        _heardBefore = heard;
        _heardFrame = frame;
        return pace;
    }

    private Tween TweenPitch(float pitch) =>
        World.Tweens.To(() => _pitchValue, value => _pitchValue = value, pitch, BendTime, this).OnUpdate(ApplyPitch);

    private void ApplyPitch()
    {
        if (_source is not null)
        {
            _source.Pitch = _pitchValue;
        }
    }

    private void ApplyVolume()
    {
        if (_source is not null)
        {
            _source.Volume = _volumeValue;
        }
    }

    protected override void OnEnable()
    {
        Orvo.Game_Control.Add_Level_Play_Listener(Init);
        Orvo.Game_Control.Add_Level_Complete_Listener(SetVolumeZero);
        Orvo.Game_Control.Add_Level_Fail_Listener(FadeOutForRevive);
        Foot_Trigger.OnHitPitch.Add(BreakThePitch);
        AnimController.OnAnimationStarted.Add(StartMusic);
        _tapButton?.Button_Event.Add(StartMusic);
    }

    protected override void OnDisable()
    {
        Orvo.Game_Control.Remove_Level_Play_Listener(Init);
        Orvo.Game_Control.Remove_Level_Complete_Listener(SetVolumeZero);
        Orvo.Game_Control.Remove_Level_Fail_Listener(FadeOutForRevive);
        if (_source is not null)
        {
            Orvo.Audio_Control.Remove_Music_Source(_source);
        }

        Foot_Trigger.OnHitPitch.Remove(BreakThePitch);
        AnimController.OnAnimationStarted.Remove(StartMusic);
        _tapButton?.Button_Event.Remove(StartMusic);
    }
}
