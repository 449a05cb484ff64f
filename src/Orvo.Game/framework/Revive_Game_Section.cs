namespace Orvo.Game;

/// <summary>
/// Resumes a failed level in its scene after a rewarded video. The level's end still goes to the game
/// section's callbacks, so this section is never ended.
/// </summary>
public sealed class Revive_Game_Section : Section
{
    public override void Start_Section() => Revive();

    public override void End_Section() => Orvo.UI_Control.Game_Screen.Hide();

    public void Revive()
    {
        Orvo.Camera_Control.Set_Game_Camera();
        Orvo.UI_Control.Game_Screen.Show();
        Orvo.Input_Control.Input_Enabled = true;
        Orvo.Game_Control.Start_Revived_Play();
        Orvo.Game_Control.Play_Level();
    }

    public void On_Level_Completed()
    {
        if (Orvo.Section_Control.Game_Section is Game_Section game_section)
        {
            game_section.On_Level_Completed();
        }
    }

    public void On_Level_Failed()
    {
        if (Orvo.Section_Control.Game_Section is Game_Section game_section)
        {
            game_section.On_Level_Failed();
        }
    }
}
