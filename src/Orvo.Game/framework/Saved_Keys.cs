namespace Orvo.Game;

/// <summary>
/// Every key the game keeps in the key-value store, with what an absent key reads as. The names are
/// those of saved games already on players' devices and never change.
/// </summary>
public static class Saved_Keys
{
    /// <summary>int, 0 when absent; the saved game is read only when it equals the version the game writes.</summary>
    public const string Save_Data_Version = "Save_Data_Version";

    public const string Coins = "Coins";
    public const string Tickets = "Tickets";
    public const string Current_Level_Index = "Current_Level_Index";

    /// <summary>JSON text, "" when absent.</summary>
    public const string Shop_Data = "Shop_Data";

    /// <summary>JSON text, "" when absent.</summary>
    public const string Shop_Screen_v02_Data = "Shop_Screen_v02_Data";

    /// <summary>int, <see cref="No_Bonus_Index"/> when absent.</summary>
    public const string Current_Bonus_Level_List_Index = "Current_Bonus_Level_List_Index";

    /// <summary>int, <see cref="No_Bonus_Index"/> when absent.</summary>
    public const string Current_Bonus_Level_Index = "Current_Bonus_Level_Index";

    /// <summary>JSON text, "" when absent.</summary>
    public const string Bonus_Levels_Control_Data = "Bonus_Levels_Control_Data";

    /// <summary>int, 0 when absent; 1 once the player has rated or declined for good.</summary>
    public const string Rate_Review_Popup_Data = "Rate_Review_Popup_Data";

    /// <summary>int 0/1, <see cref="Switch_On"/> when absent.</summary>
    public const string Settings_SFX_On = "Settings_SFX_On";

    /// <summary>int 0/1, <see cref="Switch_On"/> when absent.</summary>
    public const string Settings_Music_On = "Settings_Music_On";

    /// <summary>int 0/1, <see cref="Switch_On"/> when absent.</summary>
    public const string Settings_Haptics_On = "Settings_Haptics_On";

    /// <summary>int 0/1, 0 when absent.</summary>
    public const string Ticket_Tutorial_Shown = "Ticket_Tutorial_Shown";

    /// <summary>int 0/1, 0 when absent; 1 once the remove-ads product is bought.</summary>
    public const string RemoveAds = "RemoveAds";

    public const int No_Bonus_Index = -1;
    public const int Switch_On = 1;
}
