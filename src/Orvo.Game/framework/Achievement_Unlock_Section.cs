namespace Orvo.Game;

/// <summary>Presents what the new level count unlocks, then advances past the level and saves.</summary>
public sealed class Achievement_Unlock_Section : Section
{
    public override void Start_Section()
    {
        if (Orvo.Game_Control.Is_Bonus_Level_Playing)
        {
            Unlock_Show_Complete();
            return;
        }

        Orvo.Achievement_Control.Unlock_Achievements(Unlock_Show_Complete);
    }

    public override void End_Section()
    {
    }

    public void Unlock_Show_Complete()
    {
        var game = Orvo.Game_Control;
        var finished_before = game.Current_Level_Index;
        game.Finish_Current_Level();
        if (Order_Came_Round(finished_before, game))
        {
            Orvo.UI_Control.All_Levels_Done_Banner.Show();
        }

        End_Section();
        Orvo.Section_Control.Home_Section.Start_Section();
    }

    /// <summary>
    /// The level just finished was the last of the order: the count of regular levels moved on to the
    /// start of a pass. A bonus level moves no count, and a count held at its top does not move either.
    /// </summary>
    private static bool Order_Came_Round(int finished_before, Game_Control game) =>
        game.Current_Level_Index != finished_before && game.Current_Level_Index % game.Levels.Count == 0;
}
