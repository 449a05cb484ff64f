namespace Orvo.Game;

/// <summary>One item of a shop list as the catalogue file sets it; its name is its key everywhere.</summary>
public sealed record Shop_Item_Design(
    string Name,
    Shop_Item.e_Item_Tear Tier,
    IReadOnlyList<Shop_Item.e_Shop_Toggle_Group> Groups,
    Shop_Item.e_Item_State State,
    int Price,
    int Unlock_Level,
    bool Watch_Ads,
    bool Removable,
    Wear_Look? Look);
