/*
 * Leaves the failed-level screen by one of two ways, each hiding it before the next section
 * starts: Next_Clicked goes through the home section, which starts play at once, and RV_Watched
 * goes to the revive section.
 */
namespace Orvo.Game;

/// <summary>Offers the same level again or, after a rewarded video, a revive in place.</summary>
public sealed class Level_Failed_Section : Section
{
    public override void Start_Section()
    {
        Orvo.UI_Control.Level_Failed_Screen.Show(Next_Clicked, Revive_Clicked);
        Orvo.Game_Control.Lose_Current_Level_Coins_And_Tickets();
    }

    public override void End_Section() => Orvo.UI_Control.Level_Failed_Screen.Hide();

    public void Next_Clicked()
    {
        End_Section();
        Orvo.Section_Control.Home_Section.Start_Section();
    }

    /// <summary>
    /// Ends nothing itself: the failed screen stays up until RV_Watched is called.
    /// </summary>
    public void Revive_Clicked() => Orvo.Monetization_Control.Show_Rewarded_Video(RV_Watched, "Revive");

    public void RV_Watched()
    {
        End_Section();
        Orvo.Section_Control.Revive_Game_Section.Start_Section();
    }
}
