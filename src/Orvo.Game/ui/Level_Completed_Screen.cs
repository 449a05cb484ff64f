using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The earnings of a completed level, the finish multiplier, and the reward gauge's offer.</summary>
public sealed class Level_Completed_Screen : Component, Screen_1_Callback
{
    public Action? Next_Callback;
    public GameObject? Offer_Buttons;
    public GameObject? After_Offer_Buttons;
    public GameObject? Button_3X;
    public RV_Gauge_Claimer? RV_Gauge_Claimer;
    public Delay_Show_Element? RV_Skip_Button;
    public int Earned;
    public int RV_Multiplier = 3;

    public void Show(Action next_callback)
    {
        Next_Callback = next_callback;
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    public void RV_Clicked(int multiplier)
    {
    }

    public void Next_Clicked() => Next_Callback?.Invoke();

    public void RV_Watched()
    {
    }
}
