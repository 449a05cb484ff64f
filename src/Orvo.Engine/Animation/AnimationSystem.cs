using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Animation;

/// <summary>
/// Advances the enabled animators of a world once per frame, after the routines and before the
/// tweens, in the order they were enabled. An animator enabled by a clip event during the pass
/// plays in that pass; one disabled during it is skipped.
/// </summary>
public sealed class AnimationSystem
{
    private readonly CallbackList _animators = new();

    internal AnimationSystem(World world)
    {
        _ = world;
    }

    /// <summary>Advances every playing animation component: weights, speed, root motion, clip events.</summary>
    internal void Update(float deltaTime)
    {
        _animators.BeginPass();
        try
        {
            for (var i = 0; i < _animators.Length; i++)
            {
                if (_animators[i] is Animator { IsActiveAndEnabled: true } animator)
                {
                    animator.Advance(deltaTime);
                }
            }
        }
        finally
        {
            _animators.EndPass();
        }
    }

    internal void Register(Animator animator) => _animators.Add(animator);

    internal void Unregister(Animator animator) => _animators.Remove(animator);
}
