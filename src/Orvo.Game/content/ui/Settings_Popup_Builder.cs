/*
 * Builds the settings popup as one overlay whose root carries the Settings_Popup component, and
 * returns that component with the whole root inactive. Switch makes each toggle and gives its
 * image back for the component to hold. Most presses go to the component's methods, but the shop
 * press also runs an action supplied by the caller, and the remove-ads button answers to a
 * component of its own.
 */
using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>The settings popup: three switches whose icons dim when off, the list shop, the remove-ads purchase, restore purchases, and a close.</summary>
public static class Settings_Popup_Builder
{
    private const float Switch_Size = 200f;
    /// <summary>
    /// Columns -1, 0 and 1 land at -250, 0 and 250, which leaves 50 between tiles 200 wide.
    /// </summary>
    private const float Switch_Pitch = 250f;

    public static Settings_Popup Build(Transform parent, Action show_list_shop)
    {
        var frame = Ui_Parts.Overlay(parent, "Settings_Popup", Vector2.Zero, new Vector2(860f, 960f));
        // Added before the controls, because their handlers are bound to this instance.
        var popup = frame.Root.AddComponent<Settings_Popup>();
        Ui_Parts.Text(frame.Panel, "Title", "SETTINGS", Ui_Look.Number_Size, Ui_Parts.Top, new Vector2(0f, -60f), new Vector2(560f, 100f));
        popup.SFX_Icon = Switch(frame.Panel, "SFX", "SOUND", Sprite.Sound, Ui_Look.Video, popup.SFX_Button_Clicked, -1);
        popup.Music_Icon = Switch(frame.Panel, "Music", "MUSIC", Sprite.MusicNote, Ui_Look.Band_X3, popup.Music_Button_Clicked, 0);
        popup.Haptics_Icon = Switch(frame.Panel, "Haptics", "HAPTICS", Sprite.Vibration, Ui_Look.Go, popup.Haptics_Button_Clicked, 1);
        // The three wide buttons stand at 340, 195 and 50 from the bottom: steps of 145, a height
        // of 125 plus a gap of 20.
        Ui_Parts.Button(frame.Panel, "Shop_Button", Button_Kind.Coins, "SHOP", () => Open_List_Shop(popup, show_list_shop), Ui_Parts.Bottom, new Vector2(0f, 340f), new Vector2(660f, 125f));
        Remove_Ads(frame.Panel, new Vector2(0f, 195f));
        Ui_Parts.Button(frame.Panel, "Restore_Purchases_Button", Button_Kind.Skip, "RESTORE PURCHASES", popup.Restore_Purchases_Clicked, Ui_Parts.Bottom, new Vector2(0f, 50f), new Vector2(660f, 125f));
        Ui_Parts.Close_Button(frame.Panel, popup.Hide_Popup);
        frame.Root.SetActive(false);
        return popup;
    }

    /// <summary>The purchase that ends the ads; the button goes once they are gone.</summary>
    private static void Remove_Ads(Transform panel, Vector2 position)
    {
        // The button needs its handler before the component on it can exist. The lambda captures
        // this variable, not its present null, so a press after the assignment below finds the
        // component.
        Remove_Ads_Button? remove_ads = null;
        var button = Ui_Parts.Button(panel, "Remove_Ads_Button", Button_Kind.Go, "REMOVE ADS", () => remove_ads!.Remove_Ads_Clicked(), Ui_Parts.Bottom, position, new Vector2(660f, 125f));
        remove_ads = button.GameObject.AddComponent<Remove_Ads_Button>();
    }

    /// <summary>The settings close first: the shop is a screen, under the popups.</summary>
    private static void Open_List_Shop(Settings_Popup popup, Action show_list_shop)
    {
        popup.Hide_Popup();
        show_list_shop();
    }

    private static Image Switch(Transform panel, string name, string caption, Sprite icon, Color color, Action pressed, int column)
    {
        var x = column * Switch_Pitch;
        // The caption's offset is 220 further down than the tile's: the tile's 200 plus a gap of
        // 20. Changing Switch_Size means moving the caption too.
        var image = Ui_Parts.Tile_Button(panel, name + "_Button", icon, color, pressed, Ui_Parts.Top, new Vector2(x, -200f), Switch_Size);
        Ui_Parts.Text(panel, name + "_Caption", caption, Ui_Look.Small_Size, Ui_Parts.Top, new Vector2(x, -420f), new Vector2(Switch_Pitch, 50f), Ui_Look.Ink_Soft);
        return image;
    }
}
