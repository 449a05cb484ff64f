using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The track of a level as the bot reads it when the level is linked: the crush objects and tickets
/// with the lanes they lie on, and the wide zones that open the right lane. Each frame it names the
/// lane that is best to walk: never one with a failing object ahead, else the one that pays most.
/// The pieces are kept in order along the track, so that a frame weighs only those near the walker,
/// however many the level holds.
/// </summary>
internal sealed class Bot_Track
{
    // A ticket outweighs any sweet's coins: tickets are what the bonus levels cost.
    private const int Ticket_Worth = 1000;

    // How far beside its lane's line a foot of the style reaches: the feet's spread and the trigger's radius.
    private const float Foot_Reach = 0.25f;

    // A piece without a box of its own is taken to be this far across from its middle.
    private const float Default_Reach = 0.5f;

    // The walker's hull meets a zone's volume this far before its middle gets there.
    private const float Hull_Reach = 0.5f;

    // Lanes are weighed from the middle outwards, so that a tie leaves the walker nearest the middle.
    private static readonly int[] Lane_Order = [Bot_Lanes.Middle, 0, 2];

    private readonly Bot_Track_Item[] _items;
    private readonly float _longest;
    private readonly float[] _wideZ;
    private readonly bool[] _wideOpens;

    private Bot_Track(Bot_Track_Item[] items, float[] wide_z, bool[] wide_opens)
    {
        _items = items;
        Array.Sort(_items, static (a, b) => a.Near_Z.CompareTo(b.Near_Z));
        foreach (var item in _items)
        {
            _longest = MathF.Max(_longest, item.Far_Z - item.Near_Z);
        }

        _wideZ = wide_z;
        _wideOpens = wide_opens;
    }

    public static Bot_Track Read(Level_Control level)
    {
        var items = new List<Bot_Track_Item>();
        foreach (var crush in level.Crush_Objects)
        {
            items.Add(Item(crush, crush.Fail, crush.Coins + 1));
        }

        foreach (var ticket in level.GameObject.GetComponentsInChildren<Ticket_Object>())
        {
            items.Add(Item(ticket, false, Ticket_Worth));
        }

        var wide = level.GameObject.GetComponentsInChildren<WideZone>();
        wide.Sort(static (a, b) => a.Transform.Position.Z.CompareTo(b.Transform.Position.Z));
        var wide_z = new float[wide.Count];
        var wide_opens = new bool[wide.Count];
        for (var i = 0; i < wide.Count; i++)
        {
            wide_z[i] = wide[i].Transform.Position.Z;
            wide_opens[i] = wide[i].IsEffect;
        }

        return new Bot_Track([.. items], wide_z, wide_opens);
    }

    /// <summary>How far along the right lane stays open for a walker at z; below z when it is closed there.</summary>
    public float Right_Open_Until(float z)
    {
        for (var i = _wideZ.Length - 1; i >= 0; i--)
        {
            if (_wideZ[i] <= z)
            {
                return _wideOpens[i] && i + 1 < _wideZ.Length ? _wideZ[i + 1] - Hull_Reach : float.NegativeInfinity;
            }
        }

        return float.NegativeInfinity;
    }

    /// <summary>
    /// The lane to walk: failing objects between <paramref name="pass_z"/> and <paramref name="far_z"/>
    /// close their lanes; what pays from <paramref name="change_z"/> on, where a new style could first
    /// take it, counts for its lanes. The current lane wins a tie, so the bot swipes only for a reason;
    /// and it crosses from side to side only when the middle is clear on the way.
    /// </summary>
    public int Choose(float pass_z, float change_z, float far_z, int current, int open_lanes, float right_until)
    {
        Span<int> worth = stackalloc int[Bot_Lanes.Count];
        var closed = 0;
        var closed_on_the_way = 0;
        for (var i = First_Reaching(pass_z); i < _items.Length && _items[i].Near_Z <= far_z; i++)
        {
            var item = _items[i];
            if (item.Far_Z < pass_z || item.Lanes == Bot_Lanes.All || item.Taken)
            {
                continue;
            }

            if (item.Fail)
            {
                closed |= item.Lanes;
                closed_on_the_way |= item.Near_Z <= change_z ? item.Lanes : 0;
            }
            else if (item.Near_Z >= change_z)
            {
                Add_Worth(worth, item, right_until);
            }
        }

        return Best(current, open_lanes & ~closed, Crosses_Middle_Safely(closed_on_the_way), worth);
    }

    /// <summary>The first piece that may reach <paramref name="z"/>: those before it begin so far back that even the longest piece would end short of it.</summary>
    private int First_Reaching(float z)
    {
        var low = 0;
        var high = _items.Length;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (_items[middle].Near_Z < z - _longest)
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

    /// <summary>
    /// From one side to the other the feet may come down in the middle before the new style takes
    /// over, so a failing object there before that point bars the way across.
    /// </summary>
    private static bool Crosses_Middle_Safely(int closed_on_the_way) => (closed_on_the_way & Bot_Lanes.Bit(Bot_Lanes.Middle)) == 0;

    private static void Add_Worth(Span<int> worth, Bot_Track_Item item, float right_until)
    {
        for (var lane = 0; lane < Bot_Lanes.Count; lane++)
        {
            var reachable = lane != 2 || item.Far_Z < right_until;
            if (reachable && (item.Lanes & Bot_Lanes.Bit(lane)) != 0)
            {
                worth[lane] += item.Worth;
            }
        }
    }

    private static int Best(int current, int allowed, bool may_cross, Span<int> worth)
    {
        var best = (allowed & Bot_Lanes.Bit(current)) != 0 ? current : -1;
        foreach (var lane in Lane_Order)
        {
            var reachable = may_cross || Math.Abs(lane - current) < 2;
            if (reachable && (allowed & Bot_Lanes.Bit(lane)) != 0 && (best < 0 || worth[lane] > worth[best]))
            {
                best = lane;
            }
        }

        return best < 0 ? current : best;
    }

    private static Bot_Track_Item Item(Component piece, bool fail, int worth)
    {
        var (middle, reach) = Footprint(piece);
        var lanes = 0;
        for (var lane = 0; lane < Bot_Lanes.Count; lane++)
        {
            if (MathF.Abs(Bot_Lanes.X(lane) - middle.X) <= reach + Foot_Reach)
            {
                lanes |= Bot_Lanes.Bit(lane);
            }
        }

        return new Bot_Track_Item(piece, middle.Z - reach, middle.Z + reach, lanes, fail, worth);
    }

    /// <summary>The middle of what a foot can touch, and how far it reaches from there whichever way the piece is turned.</summary>
    private static (Vector3 Middle, float Reach) Footprint(Component piece)
    {
        var position = piece.Transform.Position;
        if (piece.GetComponent<BoxCollider>() is not { } box)
        {
            return (position, Default_Reach);
        }

        return (position + box.Center, new Vector2(box.Size.X, box.Size.Z).Length() / 2f);
    }
}
