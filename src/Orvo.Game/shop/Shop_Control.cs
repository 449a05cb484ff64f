using Orvo.Engine.Json;
using Orvo.Engine.Scenes;
using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game;

/// <summary>
/// The shop catalogue: the items of one of several shop lists, chosen by the remote configuration's
/// cohort, and the listeners told of every change of an item's state and of a switch of lists.
/// </summary>
public sealed class Shop_Control : Component
{
    /// <summary>Alternative catalogues, each holding its items among its descendants; index 0 is the default.</summary>
    public GameObject[] Shop_Lists = [];

    public Shop_Item[] Shop_Items = [];

    // A multicast delegate, as designed: adding the same callback twice calls it twice.
    private Action? Shop_Change_Listeners;
    private readonly List<Action<string, State>> Item_Change_Listeners = [];

    public void Add_Shop_List_Change_Listener(Action callback) => Shop_Change_Listeners += callback;

    public void Remove_Shop_List_Change_Listener(Action callback) => Shop_Change_Listeners -= callback;

    public void Add_Item_Change_Listener(Action<string, State> callback)
    {
        if (!Item_Change_Listeners.Contains(callback))
        {
            Item_Change_Listeners.Add(callback);
        }
    }

    public void Remove_Item_Change_Listener(Action<string, State> callback) => Item_Change_Listeners.Remove(callback);

    /// <summary>
    /// Walks the live list by index: a listener may change other items, and the listeners those changes
    /// add or remove are seen at once.
    /// </summary>
    public void Item_Sate_Changed(Shop_Item item)
    {
        for (var i = 0; i < Item_Change_Listeners.Count; i++)
        {
            Item_Change_Listeners[i](item.Name, item.State);
        }
    }

    public Shop_Item[] Get_Shop_Items() => Shop_Items;

    /// <summary>The first item of the active catalogue with exactly this name; callers report a miss.</summary>
    public Shop_Item? Get_Shop_Item_With_Name(string name) => Array.Find(Shop_Items, item => item.Name == name);

    public string Get_Save_Data()
    {
        var data = new Shop_Data();
        foreach (var item in Shop_Items)
        {
            data.Shop_Items.Add(new Shop_Item_Data { Item_Name = item.Name, Item_State = item.State });
        }

        return JsonRecords.ToJson(data);
    }

    /// <summary>
    /// Writes the saved states straight into the items, telling no listener: what shows the states reads
    /// them when it starts. An entry that names no item, or whose state is not one of the six, is
    /// reported and left out, and its item keeps the state it has. False when a text was saved but
    /// cannot be read; then no state changes.
    /// </summary>
    public bool Set_Save_Data(string data_str)
    {
        if (data_str.Length == 0)
        {
            return true;
        }

        if (!JsonRecords.TryFromJson<Shop_Data>(data_str, World.Log, out var data))
        {
            return false;
        }

        var unknown = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in data.Shop_Items ?? [])
        {
            if (entry is null)
            {
                continue;
            }

            var item = Get_Shop_Item_With_Name(entry.Item_Name ?? "");
            if (item is null)
            {
                if (unknown.Add(entry.Item_Name ?? ""))
                {
                    World.Log.Warning($"Shop_Control: the saved game names the item '{entry.Item_Name}', which the shop does not have; it is left out.");
                }
            }
            else if (!Enum.IsDefined(entry.Item_State))
            {
                World.Log.Warning($"Shop_Control: the saved state {(int)entry.Item_State} of '{item.Name}' is none of 0 to 5; the item keeps its state {item.State}.");
            }
            else
            {
                item.State = entry.Item_State;
            }
        }

        return true;
    }

    protected override void Awake()
    {
        Orvo.Remote_Config_Control.Add_Remote_Config_Listener(Remote_Config_Changed);
        if (Shop_Lists.Length > 0)
        {
            Shop_Items = Items_Of(Shop_Lists[0]);
        }
    }

    /// <summary>The items under an inactive object are not for sale, so they are not part of the catalogue.</summary>
    private static Shop_Item[] Items_Of(GameObject list) => [.. list.GetComponentsInChildren<Shop_Item>()];

    /// <summary>States are not carried across lists: each list's items keep the states they hold.</summary>
    private void Remote_Config_Changed()
    {
        var value = Orvo.Remote_Config_Control.Get_Config_Value(Remote_Config_Control.level_list);
        if (value < 0 || value >= Shop_Lists.Length)
        {
            World.Log.Warning("Shop_Control: Remote config shop list index is out of range: " + value);
            return;
        }

        Shop_Items = Items_Of(Shop_Lists[value]);
        World.Log.Info("Shop_Control: Remote config shop list: " + value);
        Call_Shop_List_Change_Listeners();
    }

    private void Call_Shop_List_Change_Listeners() => Shop_Change_Listeners?.Invoke();
}
