namespace Orvo.Game;

/// <summary>A level reward: the catalogue item that is due from the completion of a level on.</summary>
public sealed class Unlock_Info
{
    public string Shop_Item_Name = "";

    /// <summary>The zero-based index of the regular level from whose completion on the item is due.</summary>
    public int Unlock_Level;

    /// <summary>The catalogue's item of that name; none when the active catalogue has no such item.</summary>
    public Shop_Item? Shop_Item => Orvo.Shop_Control.Get_Shop_Item_With_Name(Shop_Item_Name);
}
