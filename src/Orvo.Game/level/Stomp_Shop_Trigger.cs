using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A spot on the track that opens the in-level shop with the items it names when a foot steps on it.</summary>
public sealed class Stomp_Shop_Trigger : Component
{
    public string Shop_Title = "";

    /// <summary>Shop items by name; an empty name asks the shop for an item of its own choosing.</summary>
    public string[] Item_Names = [];

    public bool Auto_Hide = true;
    public string Sound_FX = "";

    public void Stepped_On()
    {
        Stomp_Effects.Switch_Off_First_Collider(GameObject);
        Orvo.Audio_Control.Play(Sound_FX);
        Orvo.UI_Control.Stomp_Shop_Screen.Show(Item_Names, Shop_Title, Auto_Hide);
    }
}
