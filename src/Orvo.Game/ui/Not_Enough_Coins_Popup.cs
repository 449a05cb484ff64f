/*
 * Show_Offer records the amount and opens the popup, and Watch_Ad_Clicked passes Give_Coins to the
 * rewarded video as its callback. Give_Coins pays the amount stored at that moment.
 */
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>Offers the coins a purchase lacks for a rewarded video, then lets the purchaser retry.</summary>
public sealed class Not_Enough_Coins_Popup : Component
{
    private int Offer_Amount = 500;
    private Action? Ad_Watch_Callback;

    public bool Is_Open => Appear_Motion.Is_Open(GameObject);

    public void Show_Offer(int amount, Action callback)
    {
        Ad_Watch_Callback = callback;
        Show_Offer(amount);
    }

    public void Show_Offer(int amount)
    {
        Offer_Amount = amount;
        Appear_Motion.Open(GameObject);
    }

    public void Hide_Offer() => Appear_Motion.Close(GameObject);

    public void Watch_Ad_Clicked()
    {
        Orvo.Audio_Control.Play_Menu_Click();
        Orvo.Monetization_Control.Show_Rewarded_Video(Give_Coins, "Not_Enough_Coins");
    }

    public void Give_Coins()
    {
        // The coins are earned before the callback runs, so a purchase retried there comes after
        // the payout.
        Orvo.Game_Control.Earn_Coins(Offer_Amount, false);
        Orvo.Audio_Control.Play_Menu_Click();
        Ad_Watch_Callback?.Invoke();
        Hide_Offer();
    }
}
