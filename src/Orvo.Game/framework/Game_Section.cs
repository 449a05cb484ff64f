using System.Collections;
using Orvo.Engine.Routines;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Loads a level and hands its end to the result sections. A level that takes the place of another
/// (next, try again, a bonus list) comes in behind the loading fade: the fade covers the old level
/// before it goes, the new one is linked and its camera put in place under it, and the fade lifts
/// once the old level is gone, so no frame shows two levels or a camera flying from one to the other.
/// </summary>
public sealed class Game_Section : Section
{
    private Scene? Level_Leaving;

    public override void Start_Section() => StartRoutine(Level_Start_Sequence());

    public override void End_Section() => Orvo.UI_Control.Game_Screen.Hide();

    public void On_Level_Ready()
    {
        var behind_the_fade = Level_Leaving is not null;
        if (!behind_the_fade)
        {
            Orvo.Camera_Control.Set_Game_Camera();
        }

        Orvo.UI_Control.Game_Screen.Show();
        Orvo.Input_Control.Input_Enabled = true;
        Orvo.Game_Control.Play_Level();
        Orvo.UI_Control.Rate_Review_Popup.Level_Started();

        // Only once the level has placed its rig at the start does the camera know where to be.
        if (behind_the_fade)
        {
            Orvo.Camera_Control.Cut_To_Game_Camera();
            StartRoutine(Uncover_Once_Gone(Level_Leaving!));
            Level_Leaving = null;
        }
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
        var loading = Orvo.UI_Control.Loading_Screen;
        Level_Leaving = Orvo.Game_Control.Current_Level_Scene is { IsLoaded: true } leaving ? leaving : null;
        if (Level_Leaving is not null)
        {
            loading.Show();
        }

        yield return Wait.Seconds(loading.Fade_Duration);
        Orvo.Game_Control.Start_Level(On_Level_Ready, On_Level_Completed, On_Level_Failed);
    }

    private static IEnumerator Uncover_Once_Gone(Scene leaving)
    {
        while (leaving.IsLoaded)
        {
            yield return Wait.NextFrame;
        }

        Orvo.UI_Control.Loading_Screen.Hide();
    }
}
