using Orvo.Engine.Animation;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;

namespace Orvo.Game;

/// <summary>
/// One cross-fade between two layers of the walking animation: the weight of one goes to 0 while the
/// other's goes to 1, both written to the animator after every step of the tweens. Each fade keeps its
/// own layers and values, so completing a fade that a newer one replaces still lands its own layers.
/// </summary>
internal sealed class LayerCrossFade
{
    private readonly Animator _animator;
    private readonly int _from;
    private readonly int _to;
    private float _fromWeight;
    private float _toWeight;

    private LayerCrossFade(Animator animator, int from, int to, float fromWeight, float toWeight)
    {
        _animator = animator;
        _from = from;
        _to = to;
        _fromWeight = fromWeight;
        _toWeight = toWeight;
    }

    /// <summary>Starts the fade from the given weights over the duration; the callback runs when it completes.</summary>
    public static Sequence Start(Component owner, Animator animator, int from, int to, float fromWeight, float toWeight, float duration, Action? callback)
    {
        var fade = new LayerCrossFade(animator, from, to, fromWeight, toWeight);
        var tweens = owner.World.Tweens;
        var sequence = tweens.Sequence(owner)
            .Append(tweens.To(fade.FromWeight, fade.SetFromWeight, 0f, duration, owner))
            .Join(tweens.To(fade.ToWeight, fade.SetToWeight, 1f, duration, owner))
            .OnUpdate(fade.Write);
        if (callback is not null)
        {
            sequence.OnComplete(callback);
        }

        return sequence;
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
}
