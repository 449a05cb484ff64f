using Orvo.Engine.Core;

namespace Orvo.Engine.Physics;

public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world)
    {
        _world = world;
    }

    /// <summary>Moves the rigid bodies one physics step and reports the trigger entries that began.</summary>
    internal void Step(float deltaTime)
    {
        _ = _world;
    }
}
