using System.Runtime.InteropServices;

namespace Orvo.Engine.Physics;

/// <summary>
/// The broad phase. A level lies along z, so colliders are kept sorted by where they begin on z,
/// and a collider's neighbours are found by a binary search: those that begin no further back than
/// the deepest collider reaches, up to where it ends. Only colliders that moved look for neighbours,
/// so a step costs what moves and what lies near it, however long the level is. Most colliders
/// stand still, so the order barely changes between steps and an insertion sort restores it in
/// about one pass.
/// </summary>
internal sealed class SweepAndPrune
{
    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _moved = [];
    private float _deepest;

    public void Add(Collider collider) => _colliders.Add(collider);

    public void Remove(Collider collider) => _colliders.Remove(collider);

    /// <summary>Places every collider where its object is now, restores the order and notes which ones moved.</summary>
    public void Refresh()
    {
        var colliders = CollectionsMarshal.AsSpan(_colliders);
        _deepest = 0f;
        for (var i = 0; i < colliders.Length; i++)
        {
            var collider = colliders[i];
            collider.RefreshShape();
            _deepest = MathF.Max(_deepest, collider.Shape.Max.Z - collider.Shape.Min.Z);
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

        _moved.Clear();
        for (var i = 0; i < colliders.Length; i++)
        {
            colliders[i].SortIndex = i;
            if (colliders[i].Moved)
            {
                _moved.Add(colliders[i]);
            }
        }
    }

    /// <summary>Hands the contacts every collider that moved with each collider whose z range meets its own.</summary>
    public void Sweep(TriggerContacts contacts)
    {
        contacts.Forget(_moved);
        for (var m = 0; m < _moved.Count; m++)
        {
            var collider = _moved[m];
            var end = collider.Shape.Max.Z;
            for (var j = FirstReaching(collider.Shape.Min.Z - _deepest); j < _colliders.Count && _colliders[j].Shape.Min.Z <= end; j++)
            {
                var other = _colliders[j];

                // Two colliders that both moved are paired once, by the first of them along the track.
                if (other != collider && !(other.Moved && other.SortIndex < collider.SortIndex) && other.Shape.Max.Z >= collider.Shape.Min.Z)
                {
                    contacts.Consider(collider, other);
                }
            }
        }

        for (var m = 0; m < _moved.Count; m++)
        {
            _moved[m].Moved = false;
        }
    }

    /// <summary>The first collider in the order that begins at <paramref name="z"/> or further on.</summary>
    private int FirstReaching(float z)
    {
        var low = 0;
        var high = _colliders.Count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (_colliders[middle].Shape.Min.Z < z)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }
}
