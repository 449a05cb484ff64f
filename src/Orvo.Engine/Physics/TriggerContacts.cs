using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Physics;

/// <summary>
/// Tells trigger entries apart from overlaps that go on: the pairs overlapping at this step are
/// kept as keys, and a pair that was not among the previous step's keys has just begun. The two
/// key sets are swapped each step, so nothing is allocated once they have grown to the level's needs.
/// </summary>
internal sealed class TriggerContacts(World world)
{
    private readonly List<TriggerEntry> _entries = [];
    private HashSet<long> _previous = [];
    private HashSet<long> _current = [];

    public void BeginStep()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    public void Consider(Collider a, Collider b)
    {
        if ((!a.IsTrigger && !b.IsTrigger) || !ShapeOverlap.Test(a.Shape, b.Shape) || BelongTogether(a, b))
        {
            return;
        }

        var key = Key(a.PhysicsId, b.PhysicsId);
        _current.Add(key);
        if (!_previous.Contains(key))
        {
            _entries.Add(new TriggerEntry(a, a.PhysicsId, b, b.PhysicsId));
        }
    }

    /// <summary>Reports the entries found this step: each side's object hears, then the object of the body that owns it.</summary>
    public void Notify()
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            Tell(entry.A.GameObject, entry.B, entry);
            Tell(BodyObjectApartFrom(entry.A), entry.B, entry);
            Tell(entry.B.GameObject, entry.A, entry);
            Tell(BodyObjectApartFrom(entry.B), entry.A, entry);
        }

        _entries.Clear();
    }

    private void Tell(GameObject? listener, Collider other, in TriggerEntry entry)
    {
        if (listener is null)
        {
            return;
        }

        var components = listener.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!entry.IsLive)
            {
                return;
            }

            var component = components[i];
            if (component is ITriggerEnterHandler handler && component.IsActiveAndEnabled && !PendingDestruction.Includes(component))
            {
                try
                {
                    handler.OnTriggerEnter(other);
                }
                catch (Exception exception)
                {
                    world.Lifecycle.ReportException(component, nameof(ITriggerEnterHandler.OnTriggerEnter), exception);
                }
            }
        }
    }

    private static GameObject? BodyObjectApartFrom(Collider collider)
    {
        var body = collider.AttachedRigidbody;
        return body is null || body.GameObject == collider.GameObject ? null : body.GameObject;
    }

    // A body does not trigger itself: its feet inside its own hull are not an entry, and neither
    // are the bones of a ragdoll nested in it, which overlap one another at every joint. Colliders
    // without a body belong together when they share an object.
    private static bool BelongTogether(Collider a, Collider b)
    {
        var body = OutermostBody(a);
        return body is null ? b.AttachedRigidbody is null && a.GameObject == b.GameObject : body == OutermostBody(b);
    }

    private static Rigidbody? OutermostBody(Collider collider)
    {
        Rigidbody? outermost = null;
        for (var transform = collider.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.GameObject.GetComponent<Rigidbody>() is { } body)
            {
                outermost = body;
            }
        }

        return outermost;
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
