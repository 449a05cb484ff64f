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

    private readonly Shop_Item_Button_Core Core = new(menu_click: true);

    public void Init_Button(Shop_Item item, Action<Shop_Item> click_callback)
    {
        Core.Init(item, click_callback);
        Update_Button();
    }

    public Shop_Item? Get_Shop_Item() => Core.Shop_Item;

    public void Update_Button()
    {
        if (Core.Shop_Item is not { } item)
        {
            return;
        }

        Item_Price?.SetText(item.Price.ToString(CultureInfo.InvariantCulture));
        if (item.State == State.Level_Locked && item.Unlock_Level > 0)
        {
            Unlock_Level?.SetText("Lvl " + item.Unlock_Level_Number.ToString(CultureInfo.InvariantCulture));
        }

        var shown = item.State switch
        {
            State.RV_Locked => Watch_Ads_View,
            State.Buyable => Buyable_View,
            State.Owned => Owned_View,
            State.In_Use => In_Use_View,
            _ => Locked_View,
        };
        Shop_Item_Button_Core.Show(item, Item_Icon, shown, In_Use_View, Owned_View, Buyable_View, Buy_Confirm_Bg, Watch_Ads_View, Locked_View);
    }

    public void Click_Button() => Core.Click(Click_Interval);

    protected override void Awake() => Core.Awake(Transform);

    protected override void Update() => Core.Count_Down(World.Time.DeltaTime);
}
