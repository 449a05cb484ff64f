using Orvo.Engine.Animation;

namespace Orvo.Game;

/// <summary>A stretch of the track walked at another pace; the follow camera keeps up.</summary>
public sealed class SpeedZone : Zone
{
    internal Animator? _femaleAnimator;
    internal float _amount;
    private CameraFollow? _camFollow;

    public override void Effect() => SetPace(_amount);

    public override void UnEffect() => SetPace(1f);

    protected override void Init()
    {
        _camFollow = SceneSearch.Find<CameraFollow>(this);
        if (_femaleAnimator is null || _camFollow is null)
        {
            World.Log.Warning($"SpeedZone: '{Name}' has no walker animation or no follow camera to pace");
        }
    }

    private void SetPace(float factor)
    {
        if (_femaleAnimator is null)
        {
            return;
        }

        _femaleAnimator.SetFloat(AnimationTimeProvider.SpeedParameter, factor);

        // The walker's pace is the tempo's animation speed times the factor; a camera told the factor
        // alone would drift away from the walker on every level not walked at 72 beats per minute.
        _camFollow?.SetVelocity(_femaleAnimator.Speed * factor);
    }
}
