using Orvo.Engine.Input;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>Every screen and popup of the main scene, and the refresh of what shows the currencies.</summary>
public sealed class UI_Control : Component
{
    public Screen_Touch Screen_Touch = null!;
    public Loading_Screen Loading_Screen = null!;
    public Home_Screen Home_Screen = null!;
    public Game_Screen Game_Screen = null!;
    public Shop_Screen_v01 Shop_Screen_v01 = null!;
    public Shop_Screen_v02 Shop_Screen_v02 = null!;
    public Stomp_Shop_Screen Stomp_Shop_Screen = null!;
    public Bonus_Level_Screen Bonus_Level_Screen = null!;
    public Level_Completed_Screen Level_Completed_Screen = null!;
    public Level_Failed_Screen Level_Failed_Screen = null!;
    public Achievement_Show_Screen Achievement_Show_Screen = null!;
    public Tutorial_Elements Tutorial_Elements = null!;
    public Message_Popup Message_Popup_Control = null!;
    public Not_Enough_Coins_Popup Not_Enough_Coins_Popup = null!;
    public Not_Enough_Tickets_Popup Not_Enough_Tickets_Popup = null!;
    public Rate_Review_Popup Rate_Review_Popup = null!;
    public Settings_Popup Settings_Popup = null!;

    /// <summary>Says, as the level order comes round, that every level is done and the levels start again.</summary>
    public All_Levels_Done_Banner All_Levels_Done_Banner = null!;

    /// <summary>Over everything while the window is in the background; the host shows and hides it.</summary>
    public Pause_Cover Pause_Cover = null!;

    /// <summary>What the test-mode ad network shows in place of advertisements and store dialogs.</summary>
    public Ad_Placeholder_Screen? Ad_Placeholder_Screen;

    public void Update_All() => Game_Screen.Update_Screen();

    public void Show_Shop_Screen() => Shop_Screen_v02.Show();

    public void Play_Confetti_Level_Part()
    {
    }

    /// <summary>
    /// The back key: closes the popup drawn on top as its own close button would, and tells whether
    /// anything took the key. Popups are tried from the top of the drawing order down, then the shops
    /// under them. The message
    /// popup is left alone: it closes by itself and covers nothing.
    /// </summary>
    public bool Close_Topmost_Popup()
    {
        if (Ad_Placeholder_Screen?.Close_Topmost() == true)
        {
            return true;
        }

        if (Settings_Popup.Is_Open)
        {
            Settings_Popup.Hide_Popup();
            return true;
        }

        if (Rate_Review_Popup.Is_Open)
        {
            Rate_Review_Popup.Later_Clicked();
            return true;
        }

        if (Not_Enough_Tickets_Popup.Is_Open)
        {
            Not_Enough_Tickets_Popup.Hide_Offer();
            return true;
        }

        if (Not_Enough_Coins_Popup.Is_Open)
        {
            Not_Enough_Coins_Popup.Hide_Offer();
            return true;
        }

        return Close_Topmost_Shop();
    }

    /// <summary>The shops are screens under the popups, drawn in the order they were built: the in-level offer over the tiered shop over the list shop.</summary>
    private bool Close_Topmost_Shop()
    {
        if (Appear_Motion.Is_Open(Stomp_Shop_Screen.GameObject))
        {
            Stomp_Shop_Screen.Hide();
            return true;
        }

        if (Appear_Motion.Is_Open(Shop_Screen_v02.GameObject))
        {
            Shop_Screen_v02.Hide();
            return true;
        }

        if (Appear_Motion.Is_Open(Shop_Screen_v01.GameObject))
        {
            Shop_Screen_v01.Hide();
            return true;
        }

        return false;
    }

    /// <summary>The host hands the keys to the world; the back key is the game's.</summary>
    protected override void Update()
    {
        if (World.Input.WasKeyPressed(Key.Escape))
        {
            Close_Topmost_Popup();
        }
    }
}
