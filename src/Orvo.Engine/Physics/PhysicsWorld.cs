using Orvo.Engine.Core;

namespace Orvo.Engine.Physics;

/// <summary>
/// The world's colliders and rigid bodies. Each physics step moves the bodies, places every
/// collider where its object now stands, and reports the trigger entries that began, in order
/// along the track. Colliders and bodies join when they are enabled and leave when disabled.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly SweepAndPrune _broadPhase = new();
    private readonly BodySimulation _bodies = new();
    private readonly TriggerContacts _contacts;
    private int _lastColliderId;

    internal PhysicsWorld(World world)
    {
        _contacts = new TriggerContacts(world);
    }

    /// <summary>Moves the rigid bodies one physics step and reports the trigger entries that began.</summary>
    internal void Step(float deltaTime)
    {
        _bodies.Step(deltaTime);
        _broadPhase.Refresh();
        _broadPhase.Sweep(_contacts);
        _contacts.Notify();
    }

    internal void Add(Collider collider)
    {
        collider.PhysicsId = ++_lastColliderId;
        collider.Moved = true;
        _broadPhase.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        collider.PhysicsId = 0;
        _broadPhase.Remove(collider);
        _contacts.Remove(collider);
    }

    internal void Add(Rigidbody body) => _bodies.Add(body);

    internal void Remove(Rigidbody body) => _bodies.Remove(body);
}
