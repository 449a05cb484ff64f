using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;
using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game;

/// <summary>
/// What the item buttons of every shop screen do alike with their item: they keep it with the
/// screen's callback, punch at every press, also one the video click guard ignores, so the finger
/// always gets an answer, and show the item's picture with the one look its state calls for. Each
/// button keeps its own <c>Click_Interval</c>, as each button class has its own.
/// </summary>
internal sealed class Shop_Item_Button_Core
{
    private readonly Video_Click_Guard Click_Guard = new();
    private readonly bool Menu_Click;
    private Action<Shop_Item>? Click_Callback;
    private Ui_Punch? Punch;

    /// <param name="menu_click">Whether the button plays the menu click itself; the tiered shop leaves every sound to its screen.</param>
    public Shop_Item_Button_Core(bool menu_click) => Menu_Click = menu_click;

    public Shop_Item? Shop_Item { get; private set; }

    public void Init(Shop_Item? item, Action<Shop_Item> click_callback)
    {
        Shop_Item = item;
        Click_Callback = click_callback;
    }

    /// <summary>The punch is made when the button wakes, as it needs the button's place in a world.</summary>
    public void Awake(Transform button) => Punch = new Ui_Punch(button, Ui_Punch.Press_Strength);

    /// <summary>No menu click on the worn item: its sound, if any, is the screen's to give.</summary>
    public void Click(float click_interval)
    {
        Punch?.Punch();
        if (Shop_Item is null || Click_Guard.Blocks(Shop_Item))
        {
            return;
        }

        Click_Guard.Clicked(click_interval);
        if (Menu_Click && Shop_Item.State != State.In_Use)
        {
            Orvo.Audio_Control.Play_Menu_Click();
        }

        Click_Callback?.Invoke(Shop_Item);
    }

    public void Count_Down(float delta_time) => Click_Guard.Count_Down(Shop_Item, delta_time);

    /// <summary>Hides every look of the button, puts the item's picture on its icon, then shows the look chosen.</summary>
    public static void Show(Shop_Item item, Image? item_icon, GameObject? shown, params ReadOnlySpan<GameObject?> views)
    {
        foreach (var view in views)
        {
            view?.SetActive(false);
        }

        Orvo.UI_Control.Shop_Screen_v02.Item_Icons?.Show_On(item_icon, item);
        shown?.SetActive(true);
    }
}
