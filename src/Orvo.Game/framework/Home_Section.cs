namespace Orvo.Game;

/// <summary>Home passes straight on to play; its screen is never shown.</summary>
public sealed class Home_Section : Section
{
    public override void Start_Section() => On_Play_Clicked();

    public override void End_Section() => Orvo.UI_Control.Home_Screen.Hide();

    public void On_Play_Clicked()
    {
        End_Section();
        Orvo.Section_Control.Game_Section.Start_Section();
    }
}
