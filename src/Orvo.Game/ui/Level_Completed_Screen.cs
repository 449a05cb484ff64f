using System.Globalization;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The earnings of a completed level, the finish multiplier, and the reward gauge's offer. The
/// level's coins count up as the screen comes, beside the tickets of the level and the coin total;
/// a reward that is paid counts them up again while its coins fly into the total.
/// </summary>
public sealed class Level_Completed_Screen : Component, Screen_1_Callback
{
    private const float Skip_Delay = 2.5f;

    public Action? Next_Callback;
    public TextLabel? Earned_Coins;
    public TextLabel? Offer_Coins;
    public TextLabel? Finish_Multiply_Text;
    public GameObject? Offer_Buttons;
    public GameObject? After_Offer_Buttons;
    public GameObject? Button_3X;
    public RV_Gauge_Claimer? RV_Gauge_Claimer;
    public Delay_Show_Element? RV_Skip_Button;
    public int Earned;
    public int RV_Multiplier = 3;

    /// <summary>Counts <see cref="Earned_Coins"/> up to <see cref="Earned"/>.</summary>
    public Counting_Text? Earned_Count;

    /// <summary>The tickets earned in the level.</summary>
    public TextLabel? Earned_Tickets;

    /// <summary>The coin total, which the reward's coins fly into.</summary>
    public TextLabel? Coins_Total;

    public Coin_Flight? Coin_Flight;

    /// <summary>
    /// True from a showing until its reward is paid or the screen is left. A video that reports success
    /// twice, or only after the player has moved on, must not pay the level's coins again.
    /// </summary>
    private bool Offer_Open;

    public void Show(Action next_callback)
    {
        Next_Callback = next_callback;
        Finish_Multiply_Text?.Text = Multiplier_Text(Finish_Multiplier());
        Earned = Orvo.Game_Control.Current_Level_Coins;
        Set_Earned_Texts(counted_from: 0);
        Count_Label.Show(Earned_Tickets, Orvo.Game_Control.Current_Level_Tickets);
        Count_Label.Show(Coins_Total, Orvo.Game_Control.Coins);
        Button_3X?.SetActive(false);
        RV_Gauge_Claimer?.Show_Gauge(Earned, RV_Clicked);
        Show_Offer_Buttons(true);
        Offer_Open = true;
        GameObject.SetActive(true);
        RV_Skip_Button?.Show_Element(Skip_Delay);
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
        var earned_before = Earned;
        var total_before = Orvo.Game_Control.Coins;
        Give_Offer();
        Set_Earned_Texts(counted_from: earned_before);
        if (Earned_Coins?.RectTransform is { } from)
        {
            Coin_Flight?.Fly(from, total_before, Orvo.Game_Control.Coins);
        }

        Show_Offer_Buttons(false);
    }

    private void Give_Offer()
    {
        Orvo.Game_Control.Multiply_Current_Level_Coins(Earned, RV_Multiplier);
        Earned = Currency.Times(Earned, RV_Multiplier);
        Orvo.Audio_Control.Play_Coin_Collect();
        Finish_Multiply_Text?.Text = Multiplier_Text(Finish_Multiplier() * RV_Multiplier);
    }

    private void Set_Earned_Texts(int counted_from)
    {
        Earned_Count?.Count(counted_from, Earned);
        Offer_Coins?.Text = Currency.Times(Earned, RV_Multiplier).ToString(CultureInfo.InvariantCulture);
    }

    private void Show_Offer_Buttons(bool offer_open)
    {
        Offer_Buttons?.SetActive(offer_open);
        After_Offer_Buttons?.SetActive(!offer_open);
    }

    private static int Finish_Multiplier() => Orvo.Player_Control?.Multiply_Amount ?? 1;

    private static string Multiplier_Text(int multiplier) => multiplier.ToString(CultureInfo.InvariantCulture) + "X";
}
