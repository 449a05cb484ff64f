using Orvo.Engine.Audio;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;

namespace Orvo.Game;

/// <summary>
/// The level's music: one clip that plays once from the first press of the start area, bends its
/// pitch up and back when a foot touches a "Pitch" volume, and fades out when the level is completed.
/// The walk keeps the music's time: the music starts in the frame the walk does and runs on game
/// time, and once a bend is over, and when the level is completed, it is put back on the beat it
/// would have reached unbent, since a bend plays it faster for a moment.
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
    private int _bendsRunning;

    // Game time at which the playhead stood at 0: from it, where the music would be had it never been bent.
    private double _startedAt;

    public void StartMusic()
    {
        if (_source is null || _source.IsPlaying)
        {
            return;
        }

        _source.Clip = _clip;
        _source.Play();

        // The mix at the end of this frame plays its first stretch.
        _startedAt = World.Time.TimeAsDouble - World.Time.DeltaTime;
    }

    public void BreakThePitch()
    {
        _bendsRunning++;
        TweenPitch(BentPitch).OnComplete(BendBack);
    }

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
    }

    // The level ends on the beat even when a bend is still playing the music ahead. The fade's first
    // step comes in the tween pass of this frame, where the frame's own time is known; the completion
    // itself mostly comes from a foot in a physics step.
    private void SetVolumeZero() =>
        World.Tweens.To(() => _volumeValue, value => _volumeValue = value, 0f, FadeTime, this)
            .OnStart(BackOnTheBeat)
            .OnUpdate(ApplyVolume);

    private void BendBack() => TweenPitch(1f).OnComplete(EndBend);

    private void EndBend()
    {
        _bendsRunning--;
        if (_bendsRunning == 0)
        {
            BackOnTheBeat();
        }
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

    // A bend plays the clip ahead of the walk. The playhead goes back to where the unbent music will
    // stand once the mix at the end of this frame has moved it on by the frame, at the pitch of now.
    private void BackOnTheBeat()
    {
        if (_source is { IsPlaying: true })
        {
            var onTheBeat = World.Time.TimeAsDouble - _startedAt;
            _source.Time = (float)Math.Max(0d, onTheBeat - (_source.Pitch * World.Time.DeltaTime));
        }
    }

    protected override void OnEnable()
    {
        Orvo.Game_Control.Add_Level_Play_Listener(Init);
        Orvo.Game_Control.Add_Level_Complete_Listener(SetVolumeZero);
        Foot_Trigger.OnHitPitch.Add(BreakThePitch);
        AnimController.OnAnimationStarted.Add(StartMusic);
        _tapButton?.Button_Event.Add(StartMusic);
    }

    protected override void OnDisable()
    {
        Orvo.Game_Control.Remove_Level_Play_Listener(Init);
        Orvo.Game_Control.Remove_Level_Complete_Listener(SetVolumeZero);
        Foot_Trigger.OnHitPitch.Remove(BreakThePitch);
        AnimController.OnAnimationStarted.Remove(StartMusic);
        _tapButton?.Button_Event.Remove(StartMusic);
    }
}
