namespace Orvo.Game;

/// <summary>The saved record of the active catalogue's states, stored under "Shop_Data".</summary>
public sealed class Shop_Data
{
    public List<Shop_Item_Data> Shop_Items = [];
}
