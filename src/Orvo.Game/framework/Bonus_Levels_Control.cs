using Orvo.Engine.Json;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>One set of bonus level lists, and which of them are unlocked, saved by name.</summary>
public sealed class Bonus_Levels_Control : Component
{
    public List<Bonus_Level_List> Bonus_Level_Lists = [];

    public int Get_Bonus_Level_List_Index(string list_name) => Bonus_Level_Lists.FindIndex(list => list.Name == list_name);

    public void Unlock_Level_List(string list_name)
    {
        var index = Get_Bonus_Level_List_Index(list_name);
        if (index >= 0)
        {
            Bonus_Level_Lists[index].State = Bonus_Level_List.e_Item_State.Owned;
        }
    }

    public bool Is_Bonus_Level_Info_Valid(int bonus_lvl_list_index, int bonus_lvl_index) =>
        bonus_lvl_list_index >= 0 && bonus_lvl_list_index < Bonus_Level_Lists.Count
        && bonus_lvl_index >= 0 && bonus_lvl_index < Bonus_Level_Lists[bonus_lvl_list_index].Bonus_Levels.Count;

    public string Get_Save_Data()
    {
        var data = new Bonus_Level_Control_Data();
        foreach (var list in Bonus_Level_Lists)
        {
            data.Level_List.Add(new Bonus_Level_List_Data { Name = list.Name, Unlocked = list.Unlocked });
        }

        return JsonRecords.ToJson(data);
    }

    /// <summary>Unlocks the lists the text names as unlocked; never locks one. False when a text was saved but cannot be read.</summary>
    public bool Set_Save_Data(string data_str)
    {
        if (data_str.Length == 0)
        {
            return true;
        }

        if (!JsonRecords.TryFromJson<Bonus_Level_Control_Data>(data_str, World.Log, out var data))
        {
            return false;
        }

        foreach (var entry in data.Level_List ?? [])
        {
            if (entry is { Unlocked: true })
            {
                Unlock_Level_List(entry.Name);
            }
        }

        return true;
    }
}
