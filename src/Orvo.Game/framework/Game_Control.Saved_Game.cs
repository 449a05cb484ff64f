namespace Orvo.Game;

// The saved game in the key-value store. One save is one batch, so that a save cut short (a crash, a
// part that throws) leaves the previous save whole instead of a mix of old and new keys.
public sealed partial class Game_Control
{
    // The version of a saved game that was found at load and not read; it is copied aside before the
    // first save overwrites it, so a player who comes back to the older game still has it.
    private int? Unread_Save_Version;

    public void Save_Game_Data()
    {
        if (!Keep_Unread_Save())
        {
            return;
        }

        bool written;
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
            written = batch.Commit();
        }

        if (written)
        {
            World.Log.Info("Game Data Saved!");
        }
        else
        {
            // The store keeps the values and writes them with its next write: the next save point tries again.
            World.Log.Warning($"Game data not saved: {Store.Problem ?? "the store did not write it"}; it is tried again at the next save.");
        }
    }

    /// <summary>False when an unread saved game could not be copied aside: it is not overwritten then.</summary>
    private bool Keep_Unread_Save()
    {
        if (Unread_Save_Version is not { } version)
        {
            return true;
        }

        try
        {
            if (Store.CopyAside($"version-{version}") is { } copy)
            {
                World.Log.Info($"Game_Control: the saved game of version {version} is copied to {copy} before this version's save replaces it.");
            }
        }
        catch (IOException exception)
        {
            World.Log.Warning($"Game data not saved: the saved game of version {version} cannot be copied aside ({exception.Message}), and it is not overwritten without a copy; the copy is tried again at the next save.");
            return false;
        }

        Unread_Save_Version = null;
        return true;
    }

    private void Load_Game_Data()
    {
        // The settings popup writes its switches when it closes, not with the saved game: a player who
        // switched the music off before finishing a level has no saved game yet, but the switch holds.
        Orvo.UI_Control.Settings_Popup.Load_Settings_On_Game_Start();
        if (!Is_Save_Data_Valid())
        {
            World.Log.Info("Game data invalid!");
            if (Store.HasKey(Saved_Keys.Save_Data_Version))
            {
                Unread_Save_Version = Store.GetInt(Saved_Keys.Save_Data_Version);
                World.Log.Info($"Game_Control: the saved game is of version {Unread_Save_Version}, not {Save_Data_Version}; play starts afresh, and the old save is copied aside before the first save.");
            }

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
