using System.Globalization;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;
using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game;

/// <summary>
/// An item of the in-level offer: the walker turning round in it (or, for an item with nothing to
/// wear, its picture), and its price, its video offer or that it is owned. A video-locked item takes
/// no second click for <see cref="Click_Interval"/> seconds, so a double tap asks for one video.
/// </summary>
public sealed class Stomp_Shop_Item_Button : Component
{
    public static float Click_Interval = 5f;

    public GameObject? Owned_View;
    public GameObject? Buyable_View;
    public GameObject? Watch_Ads_View;
    public Image? Item_Icon;

    /// <summary>Where the item turns on the walker, in place of the video a phone would play; shown in <see cref="Item_Video_Image"/>.</summary>
    public Shop_Turntable? Item_Video;
    public Image? Item_Video_Image;
    public TextLabel? Item_Price;

    private readonly Shop_Item_Button_Core Core = new(menu_click: true);

    public void Init_Button(Shop_Item? item, Action<Shop_Item> click_callback)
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
        Show_Video(Item_Video is not null && Item_Video.Show_Item(item));
        var shown = item.State switch
        {
            State.Owned or State.In_Use => Owned_View,
            State.RV_Locked => Watch_Ads_View,
            State.Buyable => Buyable_View,
            _ => null,
        };
        Shop_Item_Button_Core.Show(item, Item_Icon, shown, Owned_View, Buyable_View, Watch_Ads_View);
    }

    public void Click_Button() => Core.Click(Click_Interval);

    protected override void Awake() => Core.Awake(Transform);

    protected override void Update() => Core.Count_Down(World.Time.DeltaTime);

    private void Show_Video(bool shown)
    {
        Item_Video_Image?.GameObject.SetActive(shown);
        Item_Icon?.GameObject.SetActive(!shown);
        if (shown && Item_Video_Image is not null)
        {
            Item_Video_Image.Sprite = Sprite.Of(Item_Video!.Texture);
        }
    }
}
