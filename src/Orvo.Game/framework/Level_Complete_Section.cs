namespace Orvo.Game;

/// <summary>Shows the earnings of a completed level and its reward offer.</summary>
public sealed class Level_Complete_Section : Section
{
    public override void Start_Section() => Orvo.UI_Control.Level_Completed_Screen.Show(Next_Clicked);

    public override void End_Section() => Orvo.UI_Control.Level_Completed_Screen.Hide();

    public void Next_Clicked()
    {
        End_Section();
        Orvo.Section_Control.Achievement_Unlock_Section.Start_Section();
    }
}
