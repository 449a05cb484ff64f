namespace Orvo.Game;

/// <summary>The saved part of one bonus level list: whether it is unlocked.</summary>
public sealed class Bonus_Level_List_Data
{
    public string Name = "";
    public bool Unlocked;
}
