using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;
using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game;

/// <summary>
/// The in-level offer a shop pad opens: up to three items, named by the pad or drawn at random among
/// those still to be had, each on a button that runs the item's own state machine. By default it
/// closes as soon as a click's action has completed.
/// </summary>
public sealed class Stomp_Shop_Screen : Component
{
    /// <summary>The look of the offer for one number of items.</summary>
    public sealed class c_Layout
    {
        public Vector2 Screen_Size;
        public Vector2 Grid_Cell_Size;
        public float Button_Scale = 1f;
    }

    public const string Default_Title = "LIMITED OFFER";

    private const int Most_Buttons = 3;

    public TextLabel? Shop_Title;
    public Prefab Item_Button_Prefab = null!;
    public GridLayout? Grid_Layout_Group;
    public Transform Shop_Menu_Content = null!;

    /// <summary>Entry k − 1 is used when k names are shown.</summary>
    public c_Layout[] Layout_Sets = [];

    /// <summary>The live previews of the buttons, one per button in order: each turns a copy of the walker wearing its item.</summary>
    public Shop_Turntable[] Turntables = [];

    /// <summary>What the layout sizes: the panel inside the screen's full-screen backdrop.</summary>
    public RectTransform? Panel;

    private int Item_Count = 1;
    private string[] Item_Names = [];
    private bool Auto_Hide = true;
    private readonly List<string> Available_Items = [];

    public c_Layout Layout_Set => Layout_Sets[Item_Count < 1 ? 0 : Math.Min(Item_Count, Layout_Sets.Length) - 1];

    public void Show(string[] item_names, string shop_title, bool auto_hide)
    {
        GameObject.SetActive(true);
        Shop_Title?.SetText(shop_title.Length > 0 ? shop_title : Default_Title);
        Auto_Hide = auto_hide;
        Item_Count = item_names.Length;
        Item_Names = [.. item_names];
        Build_Shop_Menu();
        Orvo.Audio_Control.Play_Menu_Click();
    }

    /// <summary>The game is saved as the offer closes, so what was had in it is kept.</summary>
    public void Hide()
    {
        GameObject.SetActive(false);
        Destroy_Buttons();
        foreach (var turntable in Turntables)
        {
            turntable.GameObject.SetActive(false);
        }

        Orvo.Game_Control.Save_Game_Data();
        Orvo.Audio_Control.Play_Menu_Click();
    }

    /// <summary>
    /// Every name is resolved, random ones drawn, but three buttons at most are made. A random slot
    /// when every item is had or already on offer gets no button, rather than an empty one.
    /// </summary>
    private void Build_Shop_Menu()
    {
        // A second pad stepped on while an offer is up replaces its items rather than adding to them.
        Destroy_Buttons();
        Build_Random_Item_List();
        Panel?.SetSize(Layout_Set.Screen_Size);
        if (Grid_Layout_Group is not null)
        {
            Grid_Layout_Group.CellSize = Layout_Set.Grid_Cell_Size;
        }

        var buttons = 0;
        foreach (var name in Item_Names)
        {
            var resolved = name.Length == 0 ? Get_Random_Item_Name() : name;
            if (buttons >= Most_Buttons || resolved is null)
            {
                continue;
            }

            Make_Button(Orvo.Shop_Control.Get_Shop_Item_With_Name(resolved), buttons++);
        }
    }

    private void Destroy_Buttons()
    {
        foreach (var child in Shop_Menu_Content.Children)
        {
            child.GameObject.Destroy();
        }
    }

    private void Make_Button(Shop_Item? item, int index)
    {
        var button = GameObject.Scene!.Instantiate(Item_Button_Prefab, Shop_Menu_Content);
        button.Transform.LocalScale = new Vector3(Layout_Set.Button_Scale);
        var item_button = button.GetComponent<Stomp_Shop_Item_Button>()!;
        item_button.Item_Video = index < Turntables.Length ? Turntables[index] : null;
        item_button.Init_Button(item, Button_Clicked);
    }

    private void Build_Random_Item_List()
    {
        Available_Items.Clear();
        foreach (var item in Orvo.Shop_Control.Get_Shop_Items())
        {
            if (item.State is State.RV_Locked or State.Buyable && Array.IndexOf(Item_Names, item.Name) < 0)
            {
                Available_Items.Add(item.Name);
            }
        }
    }

    /// <summary>A name drawn is taken out of the pool, so no two random slots show the same item; none when the pool is empty.</summary>
    private string? Get_Random_Item_Name()
    {
        if (Available_Items.Count == 0)
        {
            return null;
        }

        var index = World.Random.Range(0, Available_Items.Count);
        var name = Available_Items[index];
        Available_Items.RemoveAt(index);
        return name;
    }

    private void Button_Clicked(Shop_Item shop_item)
    {
        var prev_state = shop_item.State;
        shop_item.Item_Button_Clicked(() => Click_Update(shop_item, prev_state));
    }

    private void Click_Update(Shop_Item shop_item, State prev_state)
    {
        if (prev_state == State.Buyable)
        {
            Orvo.Audio_Control.Play_Buy_Item();
            Orvo.Analytics_Control.Send_Buy_Now_Clicked_On_Shop(shop_item.Name);
        }
        else if (prev_state == State.RV_Locked)
        {
            Orvo.Audio_Control.Play_Menu_Click();
            Orvo.Analytics_Control.Send_Watch_Ad_Clicked_On_Shop(shop_item.Name);
        }

        Update_Buttons();
        if (Auto_Hide)
        {
            Hide();
        }
    }

    private void Update_Buttons()
    {
        foreach (var button in Shop_Menu_Content.GameObject.GetComponentsInChildren<Stomp_Shop_Item_Button>())
        {
            button.Update_Button();
        }
    }
}
