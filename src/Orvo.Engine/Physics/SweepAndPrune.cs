using System.Runtime.InteropServices;

namespace Orvo.Engine.Physics;

/// <summary>
/// The broad phase. A level lies along z, so colliders are kept sorted by where they begin on z
/// and only neighbours whose z ranges meet are handed on. Most colliders stand still, so the
/// order barely changes between steps and an insertion sort restores it in about one pass.
/// </summary>
internal sealed class SweepAndPrune
{
    private readonly List<Collider> _colliders = [];

    public void Add(Collider collider) => _colliders.Add(collider);

    public void Remove(Collider collider) => _colliders.Remove(collider);

    /// <summary>Places every collider where its object is now and restores the order.</summary>
    public void Refresh()
    {
        var colliders = CollectionsMarshal.AsSpan(_colliders);
        for (var i = 0; i < colliders.Length; i++)
        {
            colliders[i].RefreshShape();
        }

        for (var i = 1; i < colliders.Length; i++)
        {
            var moving = colliders[i];
            var start = moving.Shape.Min.Z;
            var j = i - 1;
            while (j >= 0 && colliders[j].Shape.Min.Z > start)
            {
                colliders[j + 1] = colliders[j];
                j--;
            }

            colliders[j + 1] = moving;
        }
    }

    /// <summary>Hands every pair whose z ranges meet to the contacts, in order along the track.</summary>
    public void Sweep(TriggerContacts contacts)
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            var end = collider.Shape.Max.Z;
            for (var j = i + 1; j < _colliders.Count && _colliders[j].Shape.Min.Z <= end; j++)
            {
                contacts.Consider(collider, _colliders[j]);
            }
        }
    }
}
