namespace Orvo.Game;

/// <summary>The saved part of one shop item: its name and its state as an integer.</summary>
public sealed class Shop_Item_Data
{
    public string Item_Name = "";
    public Shop_Item.e_Item_State Item_State;
}
