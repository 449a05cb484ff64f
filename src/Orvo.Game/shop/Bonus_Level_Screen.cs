using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The bonus level lists, opened from an airport in a level: each list's button opens it with
/// tickets or a video, plays it when it is owned, or says it is coming soon. Choosing a list starts
/// its first level at once and the screen closes with an airplane. The screen also sells single
/// tickets, for coins or for a video.
/// </summary>
public sealed class Bonus_Level_Screen : Component
{
    /// <summary>A video for a ticket is asked for at most once in this time, counted from the start of the run.</summary>
    public const float Click_Interval = 5f;

    private const string Ticket_Sound = "Sprinkle_02";
    private const string Ticket_Placement = "Buy_Ticket";

    public Prefab Item_Button_Prefab = null!;
    public Transform Menu_Content = null!;

    /// <summary>Coins per ticket.</summary>
    public int Ticket_Price = Shop_Catalogue.Default_Ticket_Price;
    public TextLabel Ticket_Price_Text = null!;

    private float Click_Time;

    /// <summary>
    /// The walk goes on under the screen, so the level may end while it is open: the screen then closes,
    /// as a list chosen after the level's end would start over the level's result screen. It listens
    /// from its first showing on and never stops: leaving a listener list during its pass would make
    /// the list skip the next listener.
    /// </summary>
    public void Show()
    {
        Orvo.Game_Control.Add_Level_Stop_Listener(Level_Stopped);
        GameObject.SetActive(true);
        Ticket_Price_Text.Text = Ticket_Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Build_Menu();
        Orvo.Audio_Control.Play_Menu_Click();
    }

    /// <summary>Nothing is saved here: a list that was opened saved the game as it started.</summary>
    public void Hide()
    {
        GameObject.SetActive(false);
        for (var i = Menu_Content.ChildCount - 1; i >= 0; i--)
        {
            Menu_Content.GetChild(i).GameObject.Destroy();
        }

        Orvo.Audio_Control.Play_Menu_Click();
    }

    /// <summary>Too few coins: the message says so and nothing else changes.</summary>
    public void Buy_Ticket_With_Coins()
    {
        if (!Orvo.Game_Control.Spend_Coins(Ticket_Price))
        {
            return;
        }

        Orvo.Game_Control.Earn_Tickets(1, true);
        Orvo.Audio_Control.Play(Ticket_Sound);
    }

    public void Buy_Ticket_With_RV()
    {
        var now = World.Time.UnscaledTime;
        if (Click_Time > now - Click_Interval)
        {
            return;
        }

        Click_Time = now;
        Orvo.Monetization_Control.Show_Rewarded_Video(RV_Watched_For_Ticket, Ticket_Placement);
    }

    private void Build_Menu()
    {
        foreach (var list in Orvo.Game_Control.Bonus_Levels_Control.Bonus_Level_Lists)
        {
            var button = GameObject.Scene!.Instantiate(Item_Button_Prefab, Menu_Content);
            button.GetComponent<Bonus_Level_Item_Button>()!.Init_Button(list, Button_Clicked);
        }
    }

    private void Button_Clicked(Bonus_Level_List list)
    {
        var prev_state = list.State;
        list.Item_Button_Clicked(() => Click_Update(list, prev_state));
    }

    /// <summary>Runs once the list has been started, with the sound of how it was had.</summary>
    private void Click_Update(Bonus_Level_List list, Bonus_Level_List.e_Item_State prev_state)
    {
        if (prev_state == Bonus_Level_List.e_Item_State.Buyable)
        {
            Orvo.Audio_Control.Play_Buy_Item();
            Orvo.Analytics_Control.Send_Buy_Now_Clicked_For_Bonus_Level(list.Name);
        }
        else if (prev_state == Bonus_Level_List.e_Item_State.RV_Locked)
        {
            Orvo.Audio_Control.Play_Menu_Click();
            Orvo.Analytics_Control.Send_Watch_Ad_Clicked_For_Bonus_Level(list.Name);
        }

        Orvo.Audio_Control.Play_Airplane();
        Hide();
    }

    private void Level_Stopped()
    {
        if (GameObject.ActiveSelf)
        {
            Hide();
        }
    }

    private void RV_Watched_For_Ticket()
    {
        Orvo.Game_Control.Earn_Tickets(1, true);
        Orvo.Audio_Control.Play(Ticket_Sound);
    }
}
