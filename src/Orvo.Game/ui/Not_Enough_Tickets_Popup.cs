using System.Globalization;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>Offers tickets for a rewarded video when a purchase lacks them, then lets the purchaser retry.</summary>
public sealed class Not_Enough_Tickets_Popup : Component
{
    private int Offer_Amount = 1;
    private Action? Ad_Watch_Callback;
    public TextLabel? Offer_Text;

    public bool Is_Open => Appear_Motion.Is_Open(GameObject);

    public void Show_Offer(int amount, Action callback)
    {
        Ad_Watch_Callback = callback;
        Show_Offer(amount);
    }

    public void Show_Offer(int amount)
    {
        Offer_Amount = amount;
        Update_Offer_Text();
        Appear_Motion.Open(GameObject);
    }

    public void Hide_Offer() => Appear_Motion.Close(GameObject);

    public void Watch_Ad_Clicked()
    {
        Orvo.Audio_Control.Play_Menu_Click();
        Orvo.Monetization_Control.Show_Rewarded_Video(Give_Tickets, "Not_Enough_Tickets");
    }

    public void Give_Tickets()
    {
        Orvo.Game_Control.Earn_Tickets(Offer_Amount, false);
        Orvo.Audio_Control.Play_Menu_Click();
        Ad_Watch_Callback?.Invoke();
        Hide_Offer();
    }

    /// <summary>One wording for any amount: the offer is nearly always a single ticket.</summary>
    private void Update_Offer_Text() => Offer_Text?.Text = "Get " + Offer_Amount.ToString(CultureInfo.InvariantCulture) + " Ticket";
}
