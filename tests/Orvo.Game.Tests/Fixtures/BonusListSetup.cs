using Orvo.Engine.Ui;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>A bonus level list as a designer would set it on its scene object.</summary>
public sealed record BonusListSetup(
    string Name,
    string[] Levels,
    Bonus_Level_List.e_Item_State State = Bonus_Level_List.e_Item_State.Owned,
    int Price = 0)
{
    public Bonus_List_Design Design => new(Name, Levels, State, Price, Sprite.Star);
}
