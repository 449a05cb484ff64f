using Orvo.Engine.Json;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;
using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game;

/// <summary>
/// The tiered shop screen: the catalogue by category (body slots) and by tier, with a live preview of
/// the walker. Items are had by random unlocks within a tier, for coins alone or for coins and a video,
/// each kind priced from its tier's base and dearer with every unlock made in that tier; a click on an
/// owned item puts it on, on a worn one takes it off.
/// </summary>
public sealed class Shop_Screen_v02 : Component
{
    /// <summary>An item belongs to the category when it takes any of these slots.</summary>
    public sealed class Category_Group
    {
        public Shop_Item.e_Shop_Toggle_Group[] Group = [];
    }

    /// <summary>The base prices of a tier's two kinds of random unlock.</summary>
    public sealed class Tier_Unlock_Cost
    {
        public int Coins_Only;
        public int Coins_With_RV;
    }

    /// <summary>The saved record, stored under "Shop_Screen_v02_Data".</summary>
    public sealed class Shop_Screen_Data
    {
        public int[] Unlock_Counts = new int[Tier_Count];
    }

    public const string Random_Unlock_Placement = "Shop_Random_Unlock";

    private const string Random_Item_Name = "random";

    private static readonly int Tier_Count = Enum.GetValues<Shop_Item.e_Item_Tear>().Length;

    public Category_Group[] Category_Groups = [];
    public Category_Buttons_v02? Category_Buttons;
    public Tier_Buttons_v02? Tier_Buttons;

    /// <summary>One entry per tier, indexed by <see cref="Shop_Item.e_Item_Tear"/>.</summary>
    public Tier_Unlock_Cost[] Unlock_Costs = [.. Enumerable.Range(0, Tier_Count).Select(static _ => new Tier_Unlock_Cost())];

    public Prefab[] Item_Button_Prefabs = [];
    public GameObject[] Backgrounds = [];
    public GameObject[] Shop_Menu_Groups = [];
    public ScrollView[] Scroll_Rects = [];
    public Transform[] Shop_Menu_Contents = [];
    public Unlock_Buttons_v02? Unlock_Buttons;
    public Shop_Character_View? Shop_Character_View;

    /// <summary>Where the item buttons' pictures come from; without it the buttons keep their template's picture.</summary>
    public Shop_Item_Icons? Item_Icons;

    // Growth of a price with each unlock made in its tier, as a share of the base price.
    private const float Unlock_Cost_Increase = 0.5f;

    private int Current_Category;
    private int Current_Tier;
    private int[] Unlock_Counts = new int[Tier_Count];

    /// <summary>The price of the next coins-only unlock in the current tier, worked out whenever asked, so it always follows the tier and its count.</summary>
    public int Current_Coins_Only_Cost => Unlock_Cost(Unlock_Costs[Current_Tier].Coins_Only);

    /// <summary>The price of the next coins-and-video unlock in the current tier.</summary>
    public int Current_Coins_With_RV_Cost => Unlock_Cost(Unlock_Costs[Current_Tier].Coins_With_RV);

    public void Show()
    {
        GameObject.SetActive(true);
        Shop_Character_View?.GameObject.SetActive(true);
        Shop_Character_View?.Set_Camera(Current_Category);
        Build_Shop_Menus();
        Update_Screen();
        Orvo.Audio_Control.Play_Menu_Click();
    }

    /// <summary>The whole game is saved whenever the shop closes, so nothing had in it is lost.</summary>
    public void Hide()
    {
        GameObject.SetActive(false);
        Shop_Character_View?.GameObject.SetActive(false);
        Destroy_Shop_Menus();
        Orvo.Game_Control.Save_Game_Data();
        Orvo.Audio_Control.Play_Menu_Click();
    }

    public void Category_Button_Clicked(int index)
    {
        if (index < 0 || index >= Category_Groups.Length)
        {
            return;
        }

        Current_Category = index;
        Destroy_Shop_Menus();
        Build_Shop_Menus();
        Update_Screen();
        Shop_Character_View?.Set_Camera(Current_Category);
        Orvo.Audio_Control.Play_Menu_Click();
    }

    /// <summary>The menus are not rebuilt: each tier keeps its own scroll position.</summary>
    public void Tier_Button_Clicked(int index)
    {
        if (index < 0 || index >= Tier_Count)
        {
            return;
        }

        Current_Tier = index;
        Update_Screen();
        Orvo.Audio_Control.Play_Menu_Click();
    }

    public void Unlock_With_Coins_Only_Clicked()
    {
        if (Orvo.Game_Control.Coins >= Current_Coins_Only_Cost && Unlock_Random_Item(false))
        {
            Unlock_Random_With_Coins();
        }
    }

    public void Unlock_With_Coins_And_RV_Clicked()
    {
        if (Orvo.Game_Control.Coins >= Current_Coins_With_RV_Cost && Unlock_Random_Item(false))
        {
            Orvo.Monetization_Control.Show_Rewarded_Video(Unlock_Radom_Item_After_RV, Random_Unlock_Placement);
        }
    }

    public string Get_Save_Data() => JsonRecords.ToJson(new Shop_Screen_Data { Unlock_Counts = Unlock_Counts });

    /// <summary>
    /// False when a text was saved but cannot be read. A list of counts of another length than the
    /// tiers cannot come from this game's own saving: the counts of the tiers it has are kept, a
    /// missing tier counts 0, and the rest is dropped, so every tier still has a count.
    /// </summary>
    public bool Set_Save_Data(string data_str)
    {
        if (data_str.Length == 0)
        {
            return true;
        }

        if (!JsonRecords.TryFromJson<Shop_Screen_Data>(data_str, World.Log, out var data) || data.Unlock_Counts is null)
        {
            return false;
        }

        if (data.Unlock_Counts.Length != Tier_Count)
        {
            World.Log.Warning($"Shop_Screen_v02: the saved unlock counts are {data.Unlock_Counts.Length}, not one for each of the {Tier_Count} tiers; the counts of the tiers there are kept.");
        }

        Unlock_Counts = new int[Tier_Count];
        Array.Copy(data.Unlock_Counts, Unlock_Counts, Math.Min(Tier_Count, data.Unlock_Counts.Length));
        return true;
    }

    private void Build_Shop_Menus()
    {
        foreach (var item in Get_Shop_Items_For_Category(Current_Category))
        {
            var tier = (int)item.Item_Tier;
            var button = GameObject.Scene!.Instantiate(Item_Button_Prefabs[tier], Shop_Menu_Contents[tier]);
            button.GetComponent<Shop_Item_Button_v02>()!.Init_Button(item, Item_Button_Clicked);
        }

        foreach (var scroll_rect in Scroll_Rects)
        {
            scroll_rect.NormalizedPosition = 0f;
        }
    }

    private List<Shop_Item> Get_Shop_Items_For_Category(int cat_index)
    {
        var groups = Category_Groups.Length > cat_index ? Category_Groups[cat_index].Group : [];
        var items = new List<Shop_Item>();
        foreach (var item in Orvo.Shop_Control.Get_Shop_Items())
        {
            if (item.Toggle_Groups.Exists(group => Array.IndexOf(groups, group) >= 0))
            {
                items.Add(item);
            }
        }

        return items;
    }

    private void Destroy_Shop_Menus()
    {
        foreach (var content in Shop_Menu_Contents)
        {
            foreach (var child in content.Children)
            {
                child.GameObject.Destroy();
            }
        }
    }

    private void Update_Screen()
    {
        Category_Buttons?.Activate_Button(Current_Category);
        Tier_Buttons?.Activate_Button(Current_Tier);
        Activate_Only(Backgrounds, Current_Tier);
        Activate_Only(Shop_Menu_Groups, Current_Tier);
        Update_Unlock_Buttons();
    }

    private static void Activate_Only(GameObject[] objects, int index)
    {
        foreach (var shown in objects)
        {
            shown.SetActive(false);
        }

        if (index < objects.Length)
        {
            objects[index].SetActive(true);
        }
    }

    /// <summary>Both buttons show as soon as either price is in reach; each still checks its own price when pressed.</summary>
    private void Update_Unlock_Buttons()
    {
        var coins = Orvo.Game_Control.Coins;
        if (coins < Current_Coins_Only_Cost && coins < Current_Coins_With_RV_Cost)
        {
            Unlock_Buttons?.Show_Play_More();
        }
        else
        {
            Unlock_Buttons?.Show_Buttons(Current_Coins_Only_Cost, Current_Coins_With_RV_Cost);
        }
    }

    private void Increment_Unlock_Count() => Unlock_Counts[Current_Tier]++;

    /// <summary>Worked in 32-bit floats and truncated, so a base of 75 runs 75, 112, 150, 187.</summary>
    private int Unlock_Cost(int base_price) => (int)(base_price + (Unlock_Cost_Increase * base_price * Unlock_Counts[Current_Tier]));

    private void Unlock_Random_With_Coins()
    {
        if (Orvo.Game_Control.Spend_Coins(Current_Coins_Only_Cost))
        {
            Unlock_Random_Item(true);
            Orvo.Analytics_Control.Send_Unlock_With_Coins_Clicked_On_Shop(Random_Item_Name);
        }
    }

    /// <summary>The price and tier in force when the video ends are paid; coins spent meanwhile leave the message and no unlock.</summary>
    private void Unlock_Radom_Item_After_RV()
    {
        if (Orvo.Game_Control.Spend_Coins(Current_Coins_With_RV_Cost))
        {
            Unlock_Random_Item(true);
            Orvo.Analytics_Control.Send_Watch_Ad_Clicked_On_Shop(Random_Item_Name);
        }
    }

    /// <summary>With <paramref name="unlock_now"/> false only tells whether the tier has an item left to unlock.</summary>
    private bool Unlock_Random_Item(bool unlock_now)
    {
        var candidates = Unlock_Candidates();
        if (candidates.Count == 0)
        {
            return false;
        }

        if (!unlock_now)
        {
            return true;
        }

        var chosen = candidates[World.Random.Range(0, candidates.Count)];
        chosen.Get_Shop_Item()!.Random_Unlock_Item();
        Update_Buttons();
        if (Current_Tier < Scroll_Rects.Length)
        {
            Scroll_Rects[Current_Tier].CenterOn(chosen.GetComponent<RectTransform>()!);
        }

        chosen.Highlight_Button();
        Orvo.Audio_Control.Play_Buy_Item();
        Increment_Unlock_Count();
        Update_Unlock_Buttons();
        return true;
    }

    private List<Shop_Item_Button_v02> Unlock_Candidates()
    {
        var candidates = new List<Shop_Item_Button_v02>();
        if (Current_Tier >= Shop_Menu_Contents.Length)
        {
            return candidates;
        }

        foreach (var child in Shop_Menu_Contents[Current_Tier].Children)
        {
            if (child.GameObject.GetComponent<Shop_Item_Button_v02>() is { } button
                && button.Get_Shop_Item() is { } item
                && item.State is not (State.Owned or State.In_Use))
            {
                candidates.Add(button);
            }
        }

        return candidates;
    }

    /// <summary>Only owned and worn items answer a click here: the rest are had by random unlocks.</summary>
    private void Item_Button_Clicked(Shop_Item shop_item)
    {
        if (shop_item.State is State.Owned or State.In_Use)
        {
            shop_item.Item_Button_Clicked(Click_Update);
        }
    }

    private void Click_Update()
    {
        Orvo.Audio_Control.Play_Menu_Click();
        Update_Buttons();
    }

    private void Update_Buttons()
    {
        foreach (var button in GameObject.GetComponentsInChildren<Shop_Item_Button_v02>(includeInactive: true))
        {
            button.Update_Button();
        }
    }
}
