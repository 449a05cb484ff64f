using System.Runtime.InteropServices;

namespace Orvo.Engine.Physics;

/// <summary>
/// The broad phase. A level lies along z, so colliders are kept sorted by where they begin on z,
/// and a collider's neighbours are found by a binary search: those that begin no further back than
/// the deepest collider reaches, up to where it ends. A step touches only the colliders queued since
/// the last one (they joined, or they, an ancestor or their shape changed): each is placed again and,
/// if it moved, slid to its new place in the order, which is near the old one, and looks for
/// neighbours. So a step costs what moves and what lies near it, however long the level is.
/// </summary>
internal sealed class SweepAndPrune
{
    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _queued = [];
    private readonly List<Collider> _moved = [];
    private float _deepest;
    private bool _deepestUnknown;
    private bool _hasLeavers;

    /// <summary>
    /// The order along the track: by where a collider begins on z, then by registration, so that
    /// colliders beginning at the same place keep one order whatever moved. A NaN sorts first, so the
    /// order stays total and every search in it finds what it looks for.
    /// </summary>
    public static int AlongTrack(Collider a, Collider b)
    {
        var byStart = a.Shape.Min.Z.CompareTo(b.Shape.Min.Z);
        return byStart != 0 ? byStart : a.PhysicsId.CompareTo(b.PhysicsId);
    }

    /// <summary>The collider is placed again at the next step; asking twice before it costs nothing more.</summary>
    public void Queue(Collider collider)
    {
        if (!collider.IsQueued)
        {
            collider.IsQueued = true;
            _queued.Add(collider);
        }
    }

    /// <summary>
    /// The collider leaves the order at the next step, all leavers together, so that a level's worth
    /// of colliders going at once costs one pass over the order rather than one each.
    /// </summary>
    public void Remove(Collider collider)
    {
        if (!collider.IsInOrder)
        {
            return;
        }

        collider.IsInOrder = false;
        _hasLeavers = true;
        _deepestUnknown |= Depth(collider) >= _deepest;
    }

    /// <summary>Places the queued colliders where their objects are now, keeps the order and notes which ones moved.</summary>
    public void Refresh()
    {
        if (_hasLeavers)
        {
            _colliders.RemoveAll(static collider => !collider.IsInOrder);
            _hasLeavers = false;
        }

        for (var i = 0; i < _queued.Count; i++)
        {
            var collider = _queued[i];
            collider.IsQueued = false;

            // A collider that left after it was queued is no longer placed.
            if (collider.PhysicsId != 0)
            {
                Place(collider);
            }
        }

        _queued.Clear();
        if (_deepestUnknown)
        {
            FindDeepest();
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
            for (var j = FirstReaching(collider.Shape.Min.Z - _deepest); j < _colliders.Count && _colliders[j].Shape.Min.Z.CompareTo(end) <= 0; j++)
            {
                var other = _colliders[j];

                // Two colliders that both moved are paired once, by the first of them along the track.
                if (other != collider && !(other.Moved && AlongTrack(other, collider) < 0) && other.Shape.Max.Z >= collider.Shape.Min.Z)
                {
                    contacts.Consider(collider, other);
                }
            }
        }

        for (var m = 0; m < _moved.Count; m++)
        {
            _moved[m].Moved = false;
        }

        _moved.Clear();
    }

    private void Place(Collider collider)
    {
        var shape = collider.ShapeNow();
        if (!collider.IsInOrder)
        {
            collider.Place(shape);
            _colliders.Insert(IndexFor(collider), collider);
            collider.IsInOrder = true;
            _deepest = MathF.Max(_deepest, Depth(collider));
            Moved(collider);
            return;
        }

        var index = IndexFor(collider);
        var depthBefore = Depth(collider);
        if (!collider.Place(shape))
        {
            return;
        }

        SlideIntoOrder(index);
        var depth = Depth(collider);
        _deepest = MathF.Max(_deepest, depth);
        _deepestUnknown |= depth < depthBefore && depthBefore >= _deepest;
        Moved(collider);
    }

    private void Moved(Collider collider)
    {
        collider.Moved = true;
        _moved.Add(collider);
    }

    /// <summary>
    /// The one collider at the index has a new place along the track: it slides past its neighbours
    /// to it, as it was in order before and the others still are.
    /// </summary>
    private void SlideIntoOrder(int index)
    {
        var colliders = CollectionsMarshal.AsSpan(_colliders);
        var moving = colliders[index];
        while (index > 0 && AlongTrack(colliders[index - 1], moving) > 0)
        {
            colliders[index] = colliders[index - 1];
            index--;
        }

        while (index < colliders.Length - 1 && AlongTrack(colliders[index + 1], moving) < 0)
        {
            colliders[index] = colliders[index + 1];
            index++;
        }

        colliders[index] = moving;
    }

    private void FindDeepest()
    {
        _deepest = 0f;
        for (var i = 0; i < _colliders.Count; i++)
        {
            _deepest = MathF.Max(_deepest, Depth(_colliders[i]));
        }

        _deepestUnknown = false;
    }

    private static float Depth(Collider collider) => collider.Shape.Max.Z - collider.Shape.Min.Z;

    /// <summary>Where the collider stands in the order, or would stand if it joined it, by the shape it has now.</summary>
    private int IndexFor(Collider collider)
    {
        var low = 0;
        var high = _colliders.Count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (AlongTrack(_colliders[middle], collider) < 0)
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

    /// <summary>The first collider in the order that begins at <paramref name="z"/> or further on.</summary>
    private int FirstReaching(float z)
    {
        var low = 0;
        var high = _colliders.Count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (_colliders[middle].Shape.Min.Z.CompareTo(z) < 0)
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
