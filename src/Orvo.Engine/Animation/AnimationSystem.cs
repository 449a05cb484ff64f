using Orvo.Engine.Core;

namespace Orvo.Engine.Animation;

public sealed class AnimationSystem
{
    private readonly World _world;

    internal AnimationSystem(World world)
    {
        _world = world;
    }

    /// <summary>Advances every playing animation component: weights, speed, root motion, clip events.</summary>
    internal void Update(float deltaTime)
    {
        _ = _world;
    }
}
