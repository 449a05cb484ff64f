namespace Orvo.Game;

// Coins and tickets: ints that stop at the ends instead of wrapping round (Currency), and that a failure never
// takes below 0. A short balance changes
// nothing and is told to the player through the message popup or, with a retry, through the offer popup.
public sealed partial class Game_Control
{
    public void Earn_Coins(int amount, bool add_current_lvl_coins)
    {
        Coins = Currency.Plus(Coins, amount);
        if (add_current_lvl_coins)
        {
            Current_Level_Coins = Currency.Plus(Current_Level_Coins, amount);
        }

        Orvo.UI_Control.Update_All();
    }

    public bool Spend_Coins(int amount)
    {
        if (Coins < amount)
        {
            Orvo.UI_Control.Message_Popup_Control.Show_Mesage("NOT ENOUGH COINS!");
            return false;
        }

        Take_Coins(amount);
        return true;
    }

    /// <summary>
    /// When coins are short, the offer grants the full <paramref name="amount"/> after a rewarded video and
    /// then calls <paramref name="callback_after_ad_watch"/>, with which the caller retries.
    /// </summary>
    public bool Spend_Coins(int amount, Action callback_after_ad_watch)
    {
        if (Coins < amount)
        {
            Orvo.UI_Control.Not_Enough_Coins_Popup.Show_Offer(amount, callback_after_ad_watch);
            return false;
        }

        Take_Coins(amount);
        return true;
    }

    /// <summary>
    /// Takes back what the level earned in this play, as far as the balance still holds it: what the
    /// player spent during the level is gone, and a balance never goes below 0. The level's counters
    /// keep their values until the next level loads or the level is revived.
    /// </summary>
    public void Lose_Current_Level_Coins_And_Tickets()
    {
        Coins = Taken_Back(Coins, Current_Level_Coins);
        Tickets = Taken_Back(Tickets, Current_Level_Tickets);
        Orvo.UI_Control.Update_All();
    }

    /// <summary>
    /// A revive plays the failed level on as a new play: what the failure took back is settled, so the
    /// counters start again, and a later failure takes back, and a finish multiplies, only what the
    /// revived play earns.
    /// </summary>
    public void Start_Revived_Play()
    {
        Current_Level_Coins = 0;
        Current_Level_Tickets = 0;
    }

    /// <summary>
    /// Multiplies what the level earned, <paramref name="earned"/>, by <paramref name="multiplier"/>: the
    /// earned coins were paid during the level, so the balance gains only the extra (multiplier − 1) shares.
    /// </summary>
    public void Multiply_Current_Level_Coins(int earned, int multiplier)
    {
        Coins = Currency.Plus(Coins, Currency.Times(earned, multiplier - 1));
        Current_Level_Coins = Currency.Times(earned, multiplier);
        Orvo.UI_Control.Update_All();
    }

    public void Earn_Tickets(int amount, bool add_current_lvl_tickets)
    {
        Tickets = Currency.Plus(Tickets, amount);
        if (add_current_lvl_tickets)
        {
            Current_Level_Tickets = Currency.Plus(Current_Level_Tickets, amount);
        }

        Orvo.UI_Control.Update_All();
    }

    public bool Spend_Tickets(int amount, bool show_message)
    {
        if (Tickets < amount)
        {
            if (show_message)
            {
                Orvo.UI_Control.Message_Popup_Control.Show_Mesage("NOT ENOUGH TICKETS!");
            }

            return false;
        }

        Take_Tickets(amount);
        return true;
    }

    /// <summary>When tickets are short, the offer is for <paramref name="rv_ticket_offer"/> tickets, not for the price.</summary>
    public bool Spend_Tickets(int amount, int rv_ticket_offer, Action callback_after_ad_watch)
    {
        if (Tickets < amount)
        {
            Orvo.UI_Control.Not_Enough_Tickets_Popup.Show_Offer(rv_ticket_offer, callback_after_ad_watch);
            return false;
        }

        Take_Tickets(amount);
        return true;
    }

    public void Lose_Current_Level_Tickets()
    {
        Tickets = Taken_Back(Tickets, Current_Level_Tickets);
        Orvo.UI_Control.Update_All();
    }

    private static int Taken_Back(int balance, int earned) => balance - Math.Clamp(earned, 0, Math.Max(balance, 0));

    private void Take_Coins(int amount)
    {
        Coins = Currency.Minus(Coins, amount);
        Orvo.UI_Control.Update_All();
    }

    private void Take_Tickets(int amount)
    {
        Tickets = Currency.Minus(Tickets, amount);
        Orvo.UI_Control.Update_All();
    }
}
