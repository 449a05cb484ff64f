using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>One model piece of a wearable on the character; its object is named after its shop item.</summary>
public sealed class Wear_Item : Component
{
    public enum e_Wear_Placement
    {
        Hair = 0,
        Upper_Wear = 1,
        Lower_Wear = 2,
        Shoes = 3,
        Tatoo = 4,
        Foot_FX = 5,
    }

    public List<e_Wear_Placement> Wear_Placements = [];

    public void Show_Item() => GameObject.SetActive(true);

    public void Hide_Item() => GameObject.SetActive(false);
}
