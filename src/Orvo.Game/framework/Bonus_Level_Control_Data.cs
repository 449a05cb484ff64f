namespace Orvo.Game;

/// <summary>The saved record of a set of bonus level lists.</summary>
public sealed class Bonus_Level_Control_Data
{
    public List<Bonus_Level_List_Data> Level_List = [];
}
