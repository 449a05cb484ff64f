using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>A bonus level list as a designer sets it on its scene object: its name is its key everywhere.</summary>
public sealed record Bonus_List_Design(
    string Name,
    IReadOnlyList<string> Levels,
    Bonus_Level_List.e_Item_State State,
    int Price,
    Sprite Image);
