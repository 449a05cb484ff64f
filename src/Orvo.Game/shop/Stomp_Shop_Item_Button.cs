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

    private Shop_Item? Shop_Item;
    private readonly Video_Click_Guard Click_Guard = new();
    private Action<Shop_Item>? Click_Callback;
    private Ui_Punch? Punch;

    public void Init_Button(Shop_Item? item, Action<Shop_Item> click_callback)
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

        Owned_View?.SetActive(false);
        Buyable_View?.SetActive(false);
        Watch_Ads_View?.SetActive(false);
        Orvo.UI_Control.Shop_Screen_v02.Item_Icons?.Show_On(Item_Icon, Shop_Item);
        Item_Price?.SetText(Shop_Item.Price.ToString(CultureInfo.InvariantCulture));
        Show_Video(Item_Video is not null && Item_Video.Show_Item(Shop_Item));
        var view = Shop_Item.State switch
        {
            State.Owned or State.In_Use => Owned_View,
            State.RV_Locked => Watch_Ads_View,
            State.Buyable => Buyable_View,
            _ => null,
        };
        view?.SetActive(true);
    }

    /// <summary>The menu click answers every press but one on the worn item, which has nothing to change.</summary>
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
