using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Physics;

/// <summary>
/// Tells trigger entries apart from overlaps that go on. Each collider keeps the colliders it overlaps;
/// a collider that moved has its pairs found again, and a pair it did not have before has just begun.
/// A pair of colliders that both stand still keeps what it was, so resting objects cost nothing, and
/// the lists are reused, so nothing is allocated once they have grown to the level's needs.
/// </summary>
internal sealed class TriggerContacts(World world)
{
    private readonly List<TriggerEntry> _entries = [];

    // The sweep hands over the pairs of one moved collider after another, and nothing changes the
    // hierarchy while it runs: the body of each is looked up once for all its pairs.
    private Collider? _moved;
    private Rigidbody? _movedBody;

    /// <summary>The pairs of the colliders that moved are to be found again; the colliders that stay put keep theirs with one another.</summary>
    public void Forget(List<Collider> moved)
    {
        _moved = null;
        _movedBody = null;
        for (var i = 0; i < moved.Count; i++)
        {
            var collider = moved[i];
            collider.StartAgain();
            foreach (var other in collider.WasTouching)
            {
                if (!other.Moved)
                {
                    other.Touching.Remove(collider);
                }
            }
        }
    }

    /// <summary>A pair of which at least one moved this step, <paramref name="a"/> being one that did.</summary>
    public void Consider(Collider a, Collider b)
    {
        if ((!a.IsTrigger && !b.IsTrigger) || !ShapeOverlap.Test(a.Shape, b.Shape) || BelongTogether(a, b))
        {
            return;
        }

        a.Touching.Add(b);
        b.Touching.Add(a);
        if (!a.WasTouching.Contains(b))
        {
            AddEntry(SweepAndPrune.AlongTrack(a, b) < 0 ? new TriggerEntry(a, a.PhysicsId, b, b.PhysicsId) : new TriggerEntry(b, b.PhysicsId, a, a.PhysicsId));
        }
    }

    /// <summary>A collider that leaves the world leaves every pair it was in.</summary>
    public void Remove(Collider collider)
    {
        foreach (var other in collider.Touching)
        {
            other.Touching.Remove(collider);
        }

        collider.Touching.Clear();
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
    // without a body belong together when they share an object. As no body stands above the outermost
    // one, b has the same outermost body as a exactly when that body's object is b's or an ancestor of it.
    private bool BelongTogether(Collider a, Collider b)
    {
        var body = OutermostBodyOfMoved(a);
        return body is null ? a.GameObject == b.GameObject && b.AttachedRigidbody is null : IsWithin(b.Transform, body.Transform);
    }

    private Rigidbody? OutermostBodyOfMoved(Collider moved)
    {
        if (moved != _moved)
        {
            _moved = moved;
            _movedBody = OutermostBody(moved);
        }

        return _movedBody;
    }

    private static bool IsWithin(Transform transform, Transform ancestor)
    {
        for (var step = transform; step is not null; step = step.Parent)
        {
            if (step == ancestor)
            {
                return true;
            }
        }

        return false;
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

    /// <summary>Entries are reported in order along the track: by the first collider of the pair, then the second.</summary>
    private void AddEntry(TriggerEntry entry)
    {
        var at = _entries.Count;
        while (at > 0 && ComesAfter(_entries[at - 1], entry))
        {
            at--;
        }

        _entries.Insert(at, entry);
    }

    private static bool ComesAfter(in TriggerEntry earlier, in TriggerEntry entry) =>
        SweepAndPrune.AlongTrack(earlier.A, entry.A) > 0 || (earlier.A == entry.A && SweepAndPrune.AlongTrack(earlier.B, entry.B) > 0);
}
