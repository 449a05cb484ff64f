using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The list shop, opened from the settings: the coins and a close at the top, the walker whole in
/// her preview, and under it every item of the catalogue in one sideways list on a white panel.
/// </summary>
public static class Shop_Screen_v01_Builder
{
    private const float Width = 1000f;
    private const float List_Height = 560f;
    private static readonly Vector2 Button_Size = new(340f, 480f);

    public static Shop_Screen_v01 Build(Transform parent)
    {
        var root = Shop_Parts.Screen(parent, "Shop_Screen_v01");
        var screen = root.AddComponent<Shop_Screen_v01>();
        Shop_Parts.Header(root.Transform, "SHOP", screen.Hide);
        Shop_Parts.Preview(root.Transform, new Vector2(Width, 820f));
        Ui_Parts.Hud_Text(root.Transform, "Hint", "TAP AN ITEM TO GET IT OR WEAR IT", Ui_Look.Small_Size, Ui_Parts.Top, new Vector2(0f, -1025f), new Vector2(Width, 60f));
        var (scroll, content) = List(root.Transform);
        screen.Scroll_Rect = scroll;
        screen.Shop_Menu_Content = content;
        screen.Item_Button_Prefab = new Prefab("Shop_Item_Button_v01", Build_Button);
        root.SetActive(false);
        return screen;
    }

    private static (ScrollView Scroll, Transform Content) List(Transform root)
    {
        var panel = Ui_Parts.Element(root, "Shop_List", Ui_Parts.Top, new Vector2(0f, -1110f), new Vector2(Width, List_Height));
        Ui_Parts.Paint(panel, Sprite.RoundedRectangle(Ui_Look.Panel_Radius), Ui_Look.Panel, touchable: true);
        Ui_Parts.Soft_Shadow(panel);
        return Shop_Parts.Sideways_List(panel, List_Height);
    }

    /// <summary>A tile with the item's picture over one pill for its state: free with a video, its price, wear, worn; or a veil with its unlock level.</summary>
    private static void Build_Button(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.Place(Ui_Parts.Centre, Ui_Parts.Centre, Vector2.Zero, Button_Size);
        Ui_Parts.Paint(rect, Sprite.RoundedRectangle(Ui_Look.Panel_Radius), Ui_Look.Panel_Inset, touchable: true);
        var button = root.AddComponent<Shop_Item_Button_v01>();
        var picture = Shop_Parts.Band(root.Transform, "Picture", 0.27f, 1f, 24f);
        button.Item_Icon = Ui_Parts.Paint(Ui_Parts.Stretched(picture.Transform, "Item_Icon"), Sprite.Star, Ui_Look.Star_Off);
        (button.Watch_Ads_View, _) = Shop_Parts.Pill(root.Transform, "Watch_Ads_View", Ui_Look.Video, Sprite.Play, "FREE", null);
        (button.Buyable_View, button.Item_Price) = Shop_Parts.Pill(root.Transform, "Buyable_View", Ui_Look.Gold, null, "0", Sprite.Coin);
        (button.Owned_View, _) = Shop_Parts.Pill(root.Transform, "Owned_View", Ui_Look.Band_X3, null, "WEAR", null);
        (button.In_Use_View, _) = Shop_Parts.Pill(root.Transform, "In_Use_View", Ui_Look.Go, Sprite.Check, "WORN", null);
        var veil = Shop_Parts.Locked_Veil(root.Transform, 0f);
        button.Unlock_Level = Ui_Parts.Hud_Text(veil.Transform, "Unlock_Level", "", Ui_Look.Body_Size, Ui_Parts.Bottom, new Vector2(0f, 30f), new Vector2(Button_Size.X - 40f, 80f));
        button.Locked_View = veil.GameObject;
        button.Buy_Confirm_Bg = Ui_Parts.Stretched(root.Transform, "Buy_Confirm_Bg").GameObject;
        button.Buy_Confirm_Bg.SetActive(false);
        root.AddComponent<Button>().Clicked += button.Click_Button;
    }
}
