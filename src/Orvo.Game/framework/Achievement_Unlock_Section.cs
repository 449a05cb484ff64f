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
        Orvo.Game_Control.Finish_Current_Level();
        End_Section();
        Orvo.Section_Control.Home_Section.Start_Section();
    }
}
