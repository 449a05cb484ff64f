namespace Orvo.Game;

/// <summary>
/// Everything the shop sells, as the catalogue file sets it: a shop list and its level rewards per
/// cohort of the remote configuration (list 0 is the default), the tiered shop's base prices per
/// tier, and the coins a ticket costs.
/// </summary>
public sealed record Shop_Catalogue(int Ticket_Price, IReadOnlyList<Tier_Cost_Design> Unlock_Costs, IReadOnlyList<Shop_List_Design> Lists)
{
    public const int Default_Ticket_Price = 600;

    /// <summary>A shop with nothing in it, for a game whose catalogue file is missing.</summary>
    public static Shop_Catalogue Empty { get; } = new(Default_Ticket_Price, [], []);
}
