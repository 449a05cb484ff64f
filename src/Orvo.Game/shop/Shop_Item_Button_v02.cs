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

    private readonly Shop_Item_Button_Core Core = new(menu_click: false);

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

        var shown = item.State switch
        {
            State.Owned => Owned_View,
            State.In_Use => In_Use_View,
            _ => Locked_View,
        };
        Shop_Item_Button_Core.Show(item, Item_Icon, shown, In_Use_View, Owned_View, Locked_View);
    }

    public void Click_Button() => Core.Click(Click_Interval);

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

    protected override void Awake() => Core.Awake(Transform);

    protected override void Update() => Core.Count_Down(World.Time.DeltaTime);
}
