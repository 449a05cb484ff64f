using System.Globalization;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// One operation per report the game might make, so that no caller talks to the analytics service.
/// Only the level progression is sent, named after the level being played.
/// </summary>
public sealed class Analytics_Control : Component
{
    /// <summary>The service's client the host attaches; none attached sends nothing.</summary>
    public Analytics_Service? Service;

    public void Send_Level_Start() => Send_Progression("start");

    public void Send_Level_Complete() => Send_Progression("complete");

    public void Send_Level_Fail() => Send_Progression("fail");

    public void Send_Level_Skip() =>
        Service?.Send_Design($"Level_Skip:{Level_Label()}_{Orvo.Game_Control.Current_Scene_Name}", World.Time.UnscaledTime);

    public void Send_Level_Section_Start()
    {
    }

    public void Send_Level_Section_Complete()
    {
    }

    public void Send_Best_Offer_Clicked()
    {
    }

    public void Send_Sell_It_Clicked()
    {
    }

    public void Send_Watch_Ad_Clicked_On_Unlock_Screen(string item_name)
    {
    }

    public void Send_Buy_Now_Clicked_On_Unlock_Screen(string item_name)
    {
    }

    public void Send_Skip_Clicked_On_Unlock_Screen(string item_name)
    {
    }

    public void Send_Watch_Ad_Clicked_On_Shop(string item_name)
    {
    }

    public void Send_Unlock_With_Coins_Clicked_On_Shop(string item_name)
    {
    }

    public void Send_Buy_Now_Clicked_On_Shop(string item_name)
    {
    }

    public void Send_IAP_Triggered(string item_name)
    {
    }

    public void Send_IAP_Completed(string item_name)
    {
    }

    public void Send_Crush_Object_Event(string event_name)
    {
    }

    public void Send_Watch_Ad_Clicked_For_Bonus_Level(string item_name)
    {
    }

    public void Send_Buy_Now_Clicked_For_Bonus_Level(string item_name)
    {
    }

    public void Send_Buy_Ticket_With_Coins()
    {
    }

    /// <summary>"Level007" for the regular level at index 7, "Bonus002_Level004" for level 4 of bonus list 2.</summary>
    public static string Level_Label()
    {
        var game = Orvo.Game_Control;
        return game.Is_Bonus_Level_Playing
            ? $"Bonus{Three_Digits(game.Current_Bonus_Level_List_Index)}_Level{Three_Digits(game.Current_Bonus_Level_Index)}"
            : $"Level{Three_Digits(game.Current_Level_Index)}";
    }

    protected override void Awake() => Service?.Initialize();

    private void Send_Progression(string status) => Service?.Send_Progression(status, Level_Label() + "_", World.Time.UnscaledTime);

    private static string Three_Digits(int number) => number.ToString("D3", CultureInfo.InvariantCulture);
}
