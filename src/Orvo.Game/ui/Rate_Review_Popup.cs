/*
 * Level_Started decides by level index whether to open the popup, and the star, rate, later and
 * never handlers answer it. Rating_Complete ends the asking for good and is written to the store,
 * while Later_Clicked_Level is kept in memory.
 */
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>Asks for a star rating at the start of chosen levels until the player rates or declines for good.</summary>
public sealed class Rate_Review_Popup : Component
{
    private readonly int Ask_On_Level = 2;
    private readonly int Later_Interval = 2;
    private int Later_Clicked_Level = -1;
    public GameObject? Popup_Content;
    public GameObject[] Stars = [];
    private int Rating = -1;
    private int Rating_Complete;

    public bool Is_Open => Popup_Content is { } content && Appear_Motion.Is_Open(content);

    public void Level_Started()
    {
        if (Rating_Complete != 0)
        {
            return;
        }

        // Indexes 2, 4 and 6 ask, while 3 leaves a remainder of 1. The lower bound is needed
        // because index 0 gives -2, whose remainder is also 0.
        var levels_past_first_ask = Orvo.Game_Control.Current_Level_Index - Ask_On_Level;
        if (levels_past_first_ask >= 0 && levels_past_first_ask % Later_Interval == 0)
        {
            Show_Popup();
        }
    }

    public void Star_Clicked(int rating)
    {
        Rating = rating;
        for (var i = 0; i < Stars.Length; i++)
        {
            Stars[i].SetActive(i < rating);
        }
    }

    public void Rate_Clicked()
    {
        // Without a chosen star the rating is still -1, so the press does nothing and the popup
        // stays open.
        if (Rating != -1)
        {
            Complete_For_Good();
        }
    }

    public void Later_Clicked()
    {
        Later_Clicked_Level = Orvo.Game_Control.Current_Level_Index;
        Hide_Popup();
    }

    public void Never_Clicked() => Complete_For_Good();

    public void Set_Save_Data(int rating_complete) => Rating_Complete = rating_complete;

    private void Complete_For_Good()
    {
        Hide_Popup();
        Rating_Complete = 1;
        Orvo.Game_Control.Store.SetInt(Saved_Keys.Rate_Review_Popup_Data, 1);
    }

    private void Show_Popup()
    {
        // After Later at index 4, a restart of that level does not ask again, but index 6 does.
        if (Later_Clicked_Level != Orvo.Game_Control.Current_Level_Index && Popup_Content is not null)
        {
            Appear_Motion.Open(Popup_Content);
        }
    }

    private void Hide_Popup()
    {
        if (Popup_Content is not null)
        {
            Appear_Motion.Close(Popup_Content);
        }
    }
}
