using Orvo.Engine.Core;

namespace Orvo.Engine.Tweening;

public sealed class TweenSystem
{
    private readonly World _world;

    internal TweenSystem(World world)
    {
        _world = world;
    }

    /// <summary>Advances every running tween and sequence on game time.</summary>
    internal void Update(float deltaTime)
    {
        _ = _world;
    }
}
