using System.Collections;
using Orvo.Engine.Routines;

namespace Orvo.Game;

/// <summary>Loads a level behind the loading fade and hands its end to the result sections.</summary>
public sealed class Game_Section : Section
{
    public override void Start_Section() => StartRoutine(Level_Start_Sequence());

    public override void End_Section() => Orvo.UI_Control.Game_Screen.Hide();

    public void On_Level_Ready()
    {
        Orvo.Camera_Control.Set_Game_Camera();
        Orvo.UI_Control.Game_Screen.Show();
        Orvo.Input_Control.Input_Enabled = true;
        Orvo.Game_Control.Play_Level();
        Orvo.UI_Control.Rate_Review_Popup.Level_Started();
    }

    public void On_Level_Completed()
    {
        Orvo.Input_Control.Disable_Input();
        End_Section();
        Orvo.Section_Control.Level_Complete_Section.Start_Section();
    }

    public void On_Level_Failed()
    {
        End_Section();
        Orvo.Section_Control.Level_Failed_Section.Start_Section();
    }

    /// <summary>
    /// Replaces the level in play with the first level of the list: the section starts again without
    /// ending, so no result screen shows for the interrupted level.
    /// </summary>
    public void Start_Bonus_Level_List(string list_name)
    {
        Orvo.Game_Control.Get_Ready_For_Bonus_Level_List(list_name);
        Orvo.Monetization_Control.Show_Interstitial();
        Start_Section();
    }

    public void Load_Next_Level()
    {
        End_Section();
        Orvo.Game_Control.Current_Level_Index += 1;
        Start_Section();
    }

    public void Load_Prev_Level()
    {
        End_Section();
        Orvo.Game_Control.Current_Level_Index = Math.Max(0, Orvo.Game_Control.Current_Level_Index - 1);
        Start_Section();
    }

    private IEnumerator Level_Start_Sequence()
    {
        Orvo.Input_Control.Disable_Input();
        yield return Wait.Seconds(Orvo.UI_Control.Loading_Screen.Fade_Duration);
        Orvo.Game_Control.Start_Level(On_Level_Ready, On_Level_Completed, On_Level_Failed);
    }
}
