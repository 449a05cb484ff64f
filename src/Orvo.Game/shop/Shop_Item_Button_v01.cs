using System.Globalization;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;
using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game;

/// <summary>
/// An item of the list shop: its picture and one of six looks by its state, with its price, or
/// "Lvl" and the level that unlocks it. A video-locked item takes no second click for
/// <see cref="Click_Interval"/> seconds, so a double tap asks for one video.
/// </summary>
public sealed class Shop_Item_Button_v01 : Component
{
    public static float Click_Interval = 5f;

    public GameObject? In_Use_View;
    public GameObject? Owned_View;
    public GameObject? Buyable_View;

    /// <summary>Always hidden: purchases here go through at the first click.</summary>
    public GameObject? Buy_Confirm_Bg;
    public GameObject? Watch_Ads_View;
    public GameObject? Locked_View;
    public Image? Item_Icon;
    public TextLabel? Item_Price;
    public TextLabel? Unlock_Level;

    private Shop_Item? Shop_Item;
    private readonly Video_Click_Guard Click_Guard = new();
    private Action<Shop_Item>? Click_Callback;
    private Ui_Punch? Punch;

    public void Init_Button(Shop_Item item, Action<Shop_Item> click_callback)
    {
        Shop_Item = item;
        Click_Callback = click_callback;
        Update_Button();
    }

    public Shop_Item? Get_Shop_Item() => Shop_Item;

    public void Update_Button()
    {
        if (Shop_Item is null)
        {
            return;
        }

        foreach (var view in new[] { In_Use_View, Owned_View, Buyable_View, Buy_Confirm_Bg, Watch_Ads_View, Locked_View })
        {
            view?.SetActive(false);
        }

        Orvo.UI_Control.Shop_Screen_v02.Item_Icons?.Show_On(Item_Icon, Shop_Item);
        Item_Price?.SetText(Shop_Item.Price.ToString(CultureInfo.InvariantCulture));
        if (Shop_Item.State == State.Level_Locked && Shop_Item.Unlock_Level > 0)
        {
            Unlock_Level?.SetText("Lvl " + Shop_Item.Unlock_Level_Number.ToString(CultureInfo.InvariantCulture));
        }

        var shown = Shop_Item.State switch
        {
            State.RV_Locked => Watch_Ads_View,
            State.Buyable => Buyable_View,
            State.Owned => Owned_View,
            State.In_Use => In_Use_View,
            _ => Locked_View,
        };
        shown?.SetActive(true);
    }

    /// <summary>The menu click answers every press but one on the worn item, whose sound is the screen's to give.</summary>
    public void Click_Button()
    {
        Punch?.Punch();
        if (Shop_Item is null || Click_Guard.Blocks(Shop_Item))
        {
            return;
        }

        Click_Guard.Clicked(Click_Interval);
        if (Shop_Item.State != State.In_Use)
        {
            Orvo.Audio_Control.Play_Menu_Click();
        }

        Click_Callback?.Invoke(Shop_Item);
    }

    protected override void Awake() => Punch = new Ui_Punch(Transform, Ui_Punch.Press_Strength);

    protected override void Update() => Click_Guard.Count_Down(Shop_Item, World.Time.DeltaTime);
}
