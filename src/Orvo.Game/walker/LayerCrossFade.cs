using Orvo.Engine.Animation;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;

namespace Orvo.Game;

/// <summary>
/// The cross-fade between two layers of the walking animation: the weight of one goes to 0 while the
/// other's goes to 1, both written to the animator after every step of the tweens. One sequence, made
/// with the walker and stopped at once, serves every fade of it: a fade that a newer one replaces is
/// completed first, so it lands its own layers before the sequence plays again for the new ones.
/// </summary>
internal sealed class LayerCrossFade
{
    private readonly Sequence _sequence;
    private readonly Tween _fromTween;
    private readonly Tween _toTween;
    private Animator _animator = null!;
    private int _from;
    private int _to;
    private float _fromWeight;
    private float _toWeight;
    private Action? _callback;

    public LayerCrossFade(Component owner)
    {
        var tweens = owner.World.Tweens;
        _fromTween = tweens.To(FromWeight, SetFromWeight, 0f, 0f, owner);
        _toTween = tweens.To(ToWeight, SetToWeight, 1f, 0f, owner);
        _sequence = tweens.Sequence(owner).Append(_fromTween).Join(_toTween).OnUpdate(Write).OnComplete(Completed);
        _sequence.Kill();
    }

    /// <summary>Plays the fade from the given weights over the duration; the callback runs when it completes. The fade before must have ended.</summary>
    public Sequence Play(Animator animator, int from, int to, float fromWeight, float toWeight, float duration, Action? callback)
    {
        _animator = animator;
        _from = from;
        _to = to;
        _fromWeight = fromWeight;
        _toWeight = toWeight;
        _callback = callback;
        _sequence.Restart();
        _fromTween.SetDuration(duration);
        _toTween.SetDuration(duration);
        return _sequence;
    }

    private float FromWeight() => _fromWeight;

    private void SetFromWeight(float weight) => _fromWeight = weight;

    private float ToWeight() => _toWeight;

    private void SetToWeight(float weight) => _toWeight = weight;

    private void Write()
    {
        _animator.SetLayerWeight(_from, _fromWeight);
        _animator.SetLayerWeight(_to, _toWeight);
    }

    private void Completed() => _callback?.Invoke();
}
