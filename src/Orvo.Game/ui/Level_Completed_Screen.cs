using System.Globalization;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>The earnings of a completed level, the finish multiplier, and the reward gauge's offer.</summary>
public sealed class Level_Completed_Screen : Component, Screen_1_Callback
{
    private const float Skip_Delay = 2.5f;

    public Action? Next_Callback;
    public TextLabel Earned_Coins = null!;
    public TextLabel Offer_Coins = null!;
    public TextLabel Finish_Multiply_Text = null!;
    public GameObject Offer_Buttons = null!;
    public GameObject After_Offer_Buttons = null!;
    public GameObject Button_3X = null!;
    public RV_Gauge_Claimer RV_Gauge_Claimer = null!;
    public Delay_Show_Element RV_Skip_Button = null!;
    public int Earned;
    public int RV_Multiplier = 3;

    /// <summary>
    /// True from a showing until its reward is paid or the screen is left. A video that reports success
    /// twice, or only after the player has moved on, must not pay the level's coins again.
    /// </summary>
    private bool Offer_Open;

    public void Show(Action next_callback)
    {
        Next_Callback = next_callback;
        Finish_Multiply_Text.Text = Multiplier_Text(Finish_Multiplier());
        Earned = Orvo.Game_Control.Current_Level_Coins;
        Set_Earned_Texts();
        Button_3X.SetActive(false);
        RV_Gauge_Claimer.Show_Gauge(Earned, RV_Clicked);
        Offer_Buttons.SetActive(true);
        After_Offer_Buttons.SetActive(false);
        Offer_Open = true;
        GameObject.SetActive(true);
        RV_Skip_Button.Show_Element(Skip_Delay);
    }

    public void Hide()
    {
        Offer_Open = false;
        GameObject.SetActive(false);
    }

    public void RV_Clicked(int multiplier)
    {
        if (!Offer_Open)
        {
            return;
        }

        RV_Multiplier = multiplier;
        Orvo.Monetization_Control.Show_Rewarded_Video(RV_Watched, "Level_End");
    }

    public void Next_Clicked() => Next_Callback?.Invoke();

    public void RV_Watched()
    {
        if (!Offer_Open)
        {
            return;
        }

        Offer_Open = false;
        Give_Offer();
        Set_Earned_Texts();
        Offer_Buttons.SetActive(false);
        After_Offer_Buttons.SetActive(true);
    }

    /// <summary>The earned coins were paid during the level, so the total gains only the extra (multiplier − 1) shares.</summary>
    private void Give_Offer()
    {
        var game = Orvo.Game_Control;
        game.Coins += Earned * (RV_Multiplier - 1);
        game.Current_Level_Coins = Earned * RV_Multiplier;
        Earned *= RV_Multiplier;
        Orvo.UI_Control.Update_All();
        Orvo.Audio_Control.Play_Coin_Collect();
        Finish_Multiply_Text.Text = Multiplier_Text(Finish_Multiplier() * RV_Multiplier);
    }

    private void Set_Earned_Texts()
    {
        Earned_Coins.Text = Earned.ToString(CultureInfo.InvariantCulture);
        Offer_Coins.Text = (Earned * RV_Multiplier).ToString(CultureInfo.InvariantCulture);
    }

    private static int Finish_Multiplier() => Orvo.Player_Control?.Multiply_Amount ?? 1;

    private static string Multiplier_Text(int multiplier) => multiplier.ToString(CultureInfo.InvariantCulture) + "X";
}
