using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Physics;

/// <summary>
/// The world's colliders and rigid bodies. Each physics step moves the bodies, places again the
/// colliders whose objects moved or whose shapes changed since the last step, and reports the
/// trigger entries that began, in order along the track. Colliders and bodies join when they are
/// enabled and leave when disabled.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly SweepAndPrune _broadPhase = new();
    private readonly BodySimulation _bodies = new();
    private readonly TriggerContacts _contacts;
    private int _lastColliderId;

    // Transforms that moved since the last step carry this step's number; 0 is no step's.
    private int _step = 1;

    internal PhysicsWorld(World world)
    {
        _contacts = new TriggerContacts(world);
    }

    /// <summary>Moves the rigid bodies one physics step and reports the trigger entries that began.</summary>
    internal void Step(float deltaTime)
    {
        _bodies.Step(deltaTime);
        _step++;
        _broadPhase.Refresh();
        _broadPhase.Sweep(_contacts);
        _contacts.Notify();
    }

    internal void Add(Collider collider)
    {
        collider.PhysicsId = ++_lastColliderId;
        _broadPhase.Queue(collider);
    }

    internal void Remove(Collider collider)
    {
        collider.PhysicsId = 0;
        _broadPhase.Remove(collider);
        _contacts.Remove(collider);
    }

    internal void Add(Rigidbody body) => _bodies.Add(body);

    internal void Remove(Rigidbody body) => _bodies.Remove(body);

    /// <summary>A collider's shape changed: the next step places it again.</summary>
    internal void Queue(Collider collider) => _broadPhase.Queue(collider);

    /// <summary>
    /// The transform, and so everything below it, stands somewhere new: their colliders are placed
    /// again at the next step. A transform marked since the last step has its whole branch marked
    /// already, so the animation setting every bone of a figure walks the figure once.
    /// </summary>
    internal void Moved(Transform transform)
    {
        if (transform.MovedInStep == _step)
        {
            return;
        }

        transform.MovedInStep = _step;
        var components = transform.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { PhysicsId: not 0 } collider)
            {
                _broadPhase.Queue(collider);
            }
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            Moved(transform.GetChild(i));
        }
    }
}
