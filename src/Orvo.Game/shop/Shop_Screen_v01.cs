using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;
using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game;

/// <summary>
/// The list shop: every item of the catalogue in one sideways list, each button showing its state,
/// price or unlock level, and a click running the item's own state machine (a video, a purchase,
/// putting on or taking off, or the unlock level's message), over a preview of the walker.
/// </summary>
public sealed class Shop_Screen_v01 : Component
{
    public Prefab Item_Button_Prefab = null!;
    public ScrollView? Scroll_Rect;
    public Transform Shop_Menu_Content = null!;

    /// <summary>The walker's preview, shown with the screen.</summary>
    public GameObject? Character_View_Setup;

    public void Show()
    {
        GameObject.SetActive(true);
        Character_View_Setup?.SetActive(true);
        Build_Shop_Menu();
        Orvo.Audio_Control.Play_Menu_Click();
    }

    /// <summary>The game is saved as the shop closes, so what was had in it is kept.</summary>
    public void Hide()
    {
        GameObject.SetActive(false);
        Character_View_Setup?.SetActive(false);
        foreach (var child in Shop_Menu_Content.Children)
        {
            child.GameObject.Destroy();
        }

        Orvo.Game_Control.Save_Game_Data();
        Orvo.Audio_Control.Play_Menu_Click();
    }

    private void Build_Shop_Menu()
    {
        foreach (var item in Orvo.Shop_Control.Get_Shop_Items())
        {
            var button = GameObject.Scene!.Instantiate(Item_Button_Prefab, Shop_Menu_Content);
            button.GetComponent<Shop_Item_Button_v01>()!.Init_Button(item, Button_Clicked);
        }

        if (Scroll_Rect is not null)
        {
            Scroll_Rect.NormalizedPosition = 0f;
        }
    }

    private void Button_Clicked(Shop_Item shop_item)
    {
        var prev_state = shop_item.State;
        shop_item.Item_Button_Clicked(() => Click_Update(shop_item, prev_state));
    }

    /// <summary>An owned item's click has sounded already, from its button; taking a worn one off sounds here, as its button is silent.</summary>
    private void Click_Update(Shop_Item shop_item, State prev_state)
    {
        switch (prev_state)
        {
            case State.In_Use:
                Orvo.Audio_Control.Play_Menu_Click();
                break;
            case State.Buyable:
                Orvo.Audio_Control.Play_Buy_Item();
                Orvo.Analytics_Control.Send_Buy_Now_Clicked_On_Shop(shop_item.Name);
                break;
            case State.RV_Locked:
                Orvo.Audio_Control.Play_Menu_Click();
                Orvo.Analytics_Control.Send_Watch_Ad_Clicked_On_Shop(shop_item.Name);
                break;
        }

        Update_Buttons();
    }

    private void Update_Buttons()
    {
        foreach (var button in Shop_Menu_Content.GameObject.GetComponentsInChildren<Shop_Item_Button_v01>())
        {
            button.Update_Button();
        }
    }
}
