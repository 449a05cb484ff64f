using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The wearable pieces on the character, found by the name of the shop item they belong to.</summary>
public sealed class Wearing_Control : Component
{
    public Wear_Item[] Wear_Items = [];

    /// <summary>
    /// Puts the item on for display only, taking off whatever sits where it goes; the shop's record of
    /// what is worn does not change. Everything in the item's places comes off before any of its pieces
    /// go on, so that a pair (a left and a right shoe) shows whole.
    /// </summary>
    public void Wear_Temporary(string item_name)
    {
        var pieces = Find_Items(item_name);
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
    protected override void Awake() => Wear_Items = [.. GameObject.GetComponentsInChildren<Wear_Item>(includeInactive: true)];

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
