using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;
using Orvo.Engine.Ui;
using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game;

/// <summary>
/// An item of the tiered shop: its picture and one of three looks (worn, owned, locked). A video-locked
/// item takes no second click for <see cref="Click_Interval"/> seconds, so a double tap asks for one video.
/// </summary>
public sealed class Shop_Item_Button_v02 : Component
{
    public static float Click_Interval = 5f;

    private const float Flash_Step = 0.2f;

    public GameObject? In_Use_View;
    public GameObject? Owned_View;
    public GameObject? Locked_View;
    public Image? Shine;
    public Image? Item_Icon;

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

        In_Use_View?.SetActive(false);
        Owned_View?.SetActive(false);
        Locked_View?.SetActive(false);
        Orvo.UI_Control.Shop_Screen_v02.Item_Icons?.Show_On(Item_Icon, Shop_Item);

        var view = Shop_Item.State switch
        {
            State.Owned => Owned_View,
            State.In_Use => In_Use_View,
            _ => Locked_View,
        };
        view?.SetActive(true);
    }

    /// <summary>Every press punches the button, also one the guard ignores, so the finger always gets an answer.</summary>
    public void Click_Button()
    {
        Punch?.Punch();
        if (Shop_Item is null || Click_Guard.Blocks(Shop_Item))
        {
            return;
        }

        Click_Guard.Clicked(Click_Interval);
        Click_Callback?.Invoke(Shop_Item);
    }

    /// <summary>The shine flashes white and black twice, so the eye finds the item a random unlock picked.</summary>
    public void Highlight_Button()
    {
        if (Shine is null)
        {
            return;
        }

        var shine = Shine;
        shine.GameObject.SetActive(true);
        World.Tweens.Sequence(shine)
            .Append(shine.TweenColor(Color.White, Flash_Step))
            .Append(shine.TweenColor(Color.Black, Flash_Step))
            .Append(shine.TweenColor(Color.White, Flash_Step))
            .Append(shine.TweenColor(Color.Black, Flash_Step))
            .OnComplete(() => shine.GameObject.SetActive(false));
    }

    protected override void Awake() => Punch = new Ui_Punch(Transform, Ui_Punch.Press_Strength);

    protected override void Update() => Click_Guard.Count_Down(Shop_Item, World.Time.DeltaTime);
}
