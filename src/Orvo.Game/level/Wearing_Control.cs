using Orvo.Engine.Scenes;
using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game;

/// <summary>
/// The wearable pieces on the character, found by the name of the shop item they belong to: the
/// pieces of what the shop says is worn show, every other piece is hidden, and they follow each change
/// the shop announces for as long as the character's level lives.
/// </summary>
public sealed class Wearing_Control : Component
{
    public Wear_Item[] Wear_Items = [];

    // A level may dress the walker in the same unknown item from many sweets; one word about it is enough.
    private readonly HashSet<string> Reported_Names = new(StringComparer.Ordinal);

    /// <summary>
    /// Puts the item on for display only, taking off whatever sits where it goes; the shop's record of
    /// what is worn does not change. Everything in the item's places comes off before any of its pieces
    /// go on, so that a pair (a left and a right shoe) shows whole.
    /// </summary>
    public void Wear_Temporary(string item_name)
    {
        var pieces = Find_Items(item_name);
        if (pieces.Count == 0 && Reported_Names.Add(item_name))
        {
            World.Log.Warning($"Wearing_Control: the level puts on '{item_name}', but the walker has no piece of that name; it is skipped.");
        }

        foreach (var piece in pieces)
        {
            foreach (var placement in piece.Wear_Placements)
            {
                Hide_Items_In_Placement(placement);
            }
        }

        foreach (var piece in pieces)
        {
            piece.Show_Item();
        }
    }

    // Pieces that start hidden are wearables too.
    protected override void Awake()
    {
        Wear_Items = [.. GameObject.GetComponentsInChildren<Wear_Item>(includeInactive: true)];
        Orvo.Shop_Control.Add_Shop_List_Change_Listener(Shop_List_Changed);
        Orvo.Shop_Control.Add_Item_Change_Listener(Update_Item);
    }

    protected override void Start() => Configure_Items();

    protected override void OnDestroy()
    {
        Orvo.Shop_Control.Remove_Shop_List_Change_Listener(Shop_List_Changed);
        Orvo.Shop_Control.Remove_Item_Change_Listener(Update_Item);
    }

    private void Shop_List_Changed() => Configure_Items();

    private void Configure_Items()
    {
        foreach (var item in Orvo.Shop_Control.Get_Shop_Items())
        {
            Update_Item(item.Name, item.State);
        }
    }

    private void Update_Item(string item_name, State state)
    {
        if (state == State.In_Use)
        {
            Wear(item_name);
        }
        else
        {
            Unwear(item_name);
        }
    }

    // Other pieces in the same places are left alone: the shop takes off what shared the item's groups first, and says so.
    private void Wear(string item_name)
    {
        foreach (var piece in Find_Items(item_name))
        {
            piece.Show_Item();
        }
    }

    private void Unwear(string item_name)
    {
        foreach (var piece in Find_Items(item_name))
        {
            piece.Hide_Item();
        }
    }

    private List<Wear_Item> Find_Items(string item_name)
    {
        var found = new List<Wear_Item>();
        foreach (var piece in Wear_Items)
        {
            if (piece.Name == item_name)
            {
                found.Add(piece);
            }
        }

        return found;
    }

    private void Hide_Items_In_Placement(Wear_Item.e_Wear_Placement placement)
    {
        foreach (var piece in Wear_Items)
        {
            if (piece.Wear_Placements.Contains(placement))
            {
                piece.Hide_Item();
            }
        }
    }
}
