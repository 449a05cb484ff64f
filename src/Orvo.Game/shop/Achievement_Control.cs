using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The items that unlock when given levels are completed: one of several reward lists, chosen by the
/// remote configuration's cohort, whose levels are also the ones the shop names in its "Reach Level"
/// messages.
/// </summary>
public sealed class Achievement_Control : Component
{
    public Achievement_List[] Achievement_Lists = [];
    public Unlock_Info[] Achievements = [];
    private List<Unlock_Info> Current_Unlocked_Items = [];
    private Action? Show_Complete_Callback;

    /// <summary>Unlocks every due item that is still level-locked and presents them; the callback runs when that is over.</summary>
    public void Unlock_Achievements(Action show_complete_callback)
    {
        Show_Complete_Callback = show_complete_callback;
        Unlock_New_Achievements();
        if (Current_Unlocked_Items.Count == 0)
        {
            Show_Complete_Callback();
            return;
        }

        Orvo.UI_Control.Achievement_Show_Screen.Show_Screen([.. Current_Unlocked_Items], Show_Complete);
    }

    /// <summary>Needs the catalogue, so the shop is created first.</summary>
    protected override void Awake()
    {
        Orvo.Remote_Config_Control.Add_Remote_Config_Listener(Remote_Config_Changed);
        if (Achievement_Lists.Length > 0)
        {
            Achievements = Achievement_Lists[0].Achievements;
        }

        Update_Unlock_Levels();
    }

    private void Remote_Config_Changed()
    {
        var value = Orvo.Remote_Config_Control.Get_Config_Value(Remote_Config_Control.level_list);
        if (value < 0 || value >= Achievement_Lists.Length)
        {
            World.Log.Warning("Achievement_Control: Remote config achievement list index is out of range: " + value);
            return;
        }

        Achievements = Achievement_Lists[value].Achievements;
        Update_Unlock_Levels();
        World.Log.Info("Achievement_Control: Remote config achievement list: " + value);
    }

    /// <summary>
    /// A reward whose item the catalogue does not have is said here, once for the list, and left out
    /// from then on: another item standing in for it would hand out what the designer never listed.
    /// </summary>
    private void Update_Unlock_Levels()
    {
        foreach (var entry in Achievements)
        {
            if (entry.Shop_Item is { } item)
            {
                item.Unlock_Level = entry.Unlock_Level;
            }
            else
            {
                World.Log.Warning("Shop_Item is not found!: " + entry.Shop_Item_Name);
            }
        }
    }

    /// <summary>The level counter has not advanced yet: its index is that of the level just completed.</summary>
    private void Unlock_New_Achievements()
    {
        var level = Orvo.Game_Control.Current_Level_Index;
        Current_Unlocked_Items = [];
        foreach (var entry in Achievements)
        {
            if (entry.Unlock_Level > level || entry.Shop_Item is not { } item)
            {
                continue;
            }

            if (item.State == Shop_Item.e_Item_State.Level_Locked)
            {
                item.Unlock_Item(false);
                Current_Unlocked_Items.Add(entry);
            }
            else
            {
                World.Log.Warning("Unlock item is not Level_Locked!: " + item.Name);
            }
        }
    }

    private void Show_Complete()
    {
        Orvo.UI_Control.Achievement_Show_Screen.Hide_Screen();
        Show_Complete_Callback?.Invoke();
    }
}
