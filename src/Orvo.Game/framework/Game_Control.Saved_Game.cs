namespace Orvo.Game;

// The saved game in the key-value store. One save is one batch, so that a save cut short (a crash, a
// part that throws) leaves the previous save whole instead of a mix of old and new keys.
public sealed partial class Game_Control
{
    public void Save_Game_Data()
    {
        using (var batch = Store.BeginBatch())
        {
            Store.SetInt(Saved_Keys.Coins, Coins);
            Store.SetInt(Saved_Keys.Tickets, Tickets);
            Store.SetInt(Saved_Keys.Current_Level_Index, Current_Level_Index);
            Store.SetString(Saved_Keys.Shop_Data, Orvo.Shop_Control.Get_Save_Data());
            Store.SetString(Saved_Keys.Shop_Screen_v02_Data, Orvo.UI_Control.Shop_Screen_v02.Get_Save_Data());
            Store.SetInt(Saved_Keys.Current_Bonus_Level_List_Index, Current_Bonus_Level_List_Index);
            Store.SetInt(Saved_Keys.Current_Bonus_Level_Index, Current_Bonus_Level_Index);
            Store.SetString(Saved_Keys.Bonus_Levels_Control_Data, Bonus_Levels_Control.Get_Save_Data());

            // Last, so that the version never vouches for keys that were not written.
            Store.SetInt(Saved_Keys.Save_Data_Version, Save_Data_Version);
            batch.Commit();
        }

        World.Log.Info("Game Data Saved!");
    }

    private void Load_Game_Data()
    {
        // The settings popup writes its switches when it closes, not with the saved game: a player who
        // switched the music off before finishing a level has no saved game yet, but the switch holds.
        Orvo.UI_Control.Settings_Popup.Load_Settings_On_Game_Start();
        if (!Is_Save_Data_Valid())
        {
            World.Log.Info("Game data invalid!");
            return;
        }

        Coins = Load_Balance(Saved_Keys.Coins);
        Tickets = Load_Balance(Saved_Keys.Tickets);

        // A starting level set by the designer wins over the saved one.
        if (Current_Level_Index == 0)
        {
            Current_Level_Index = Load_Level_Index();
        }

        Load_Saved_Text(Saved_Keys.Shop_Data, Orvo.Shop_Control.Set_Save_Data);
        Load_Saved_Text(Saved_Keys.Shop_Screen_v02_Data, Orvo.UI_Control.Shop_Screen_v02.Set_Save_Data);
        Orvo.UI_Control.Rate_Review_Popup.Set_Save_Data(Store.GetInt(Saved_Keys.Rate_Review_Popup_Data));

        // So does a starting bonus level.
        if (!Is_Bonus_Level_Playing)
        {
            Current_Bonus_Level_List_Index = Store.GetInt(Saved_Keys.Current_Bonus_Level_List_Index, Saved_Keys.No_Bonus_Index);
            Current_Bonus_Level_Index = Store.GetInt(Saved_Keys.Current_Bonus_Level_Index, Saved_Keys.No_Bonus_Index);
        }

        Load_Saved_Text(Saved_Keys.Bonus_Levels_Control_Data, Bonus_Levels_Control.Set_Save_Data);
        World.Log.Info("Game Data Loaded!");
    }

    private bool Is_Save_Data_Valid() => Store.GetInt(Saved_Keys.Save_Data_Version) == Save_Data_Version;

    private int Load_Level_Index()
    {
        var index = Store.GetInt(Saved_Keys.Current_Level_Index);
        if (index >= 0)
        {
            return index;
        }

        // A negative count of finished levels can only be damage, and it would pick no level at all.
        World.Log.Warning($"Game_Control: saved \"{Saved_Keys.Current_Level_Index}\" is {index}; starting from the first level.");
        return 0;
    }

    private int Load_Balance(string key)
    {
        var balance = Store.GetInt(key);
        if (balance >= 0)
        {
            return balance;
        }

        // Earlier versions took a revived level's earnings back twice and could save a debt; a balance has none.
        World.Log.Warning($"Game_Control: saved \"{key}\" is {balance}; starting from 0.");
        return 0;
    }

    /// <summary>A part whose saved text cannot be read keeps its defaults; the rest of the saved game still loads.</summary>
    private void Load_Saved_Text(string key, Func<string, bool> set_save_data)
    {
        if (!set_save_data(Store.GetString(key)))
        {
            World.Log.Warning($"Game_Control: saved \"{key}\" cannot be read; that part keeps its defaults.");
        }
    }
}
