using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The in-level offer: a popup whose panel takes the size of its layout for the number of items, its
/// title over a row of one to three item buttons, and a close. Each button shows the walker turning
/// in its item over the price, the video offer or the owned mark.
/// </summary>
public static class Stomp_Shop_Screen_Builder
{
    private static readonly Color Owned = Ui_Look.Go;

    public static Stomp_Shop_Screen Build(Transform parent)
    {
        var frame = Ui_Parts.Overlay(parent, "Stomp_Shop_Screen", Vector2.Zero, new Vector2(1000f, 1000f));
        var screen = frame.Root.AddComponent<Stomp_Shop_Screen>();
        screen.Panel = frame.Panel.GameObject.GetComponent<RectTransform>();
        screen.Shop_Title = Ui_Parts.Text(frame.Panel, "Title", Stomp_Shop_Screen.Default_Title, Ui_Look.Number_Size, Ui_Parts.Top, new Vector2(0f, -50f), new Vector2(560f, 100f));
        Ui_Parts.Close_Button(frame.Panel, screen.Hide);
        var content = Ui_Parts.Stretched(frame.Panel, "Shop_Menu_Content", 40f);
        content.AnchoredPosition = new Vector2(0f, -70f);
        content.SizeDelta = new Vector2(-80f, -220f);
        var grid = content.GameObject.AddComponent<GridLayout>();
        grid.Spacing = new Vector2(30f, 30f);
        grid.ChildAlignment = UiAlignment.MiddleCenter;
        screen.Grid_Layout_Group = grid;
        screen.Shop_Menu_Content = content.Transform;
        screen.Item_Button_Prefab = new Prefab("Stomp_Shop_Item_Button", Build_Button);
        screen.Layout_Sets =
        [
            Layout(new Vector2(860f, 1040f), new Vector2(560f, 760f)),
            Layout(new Vector2(1000f, 940f), new Vector2(430f, 660f)),
            Layout(new Vector2(1040f, 800f), new Vector2(300f, 540f)),
        ];
        frame.Root.SetActive(false);
        return screen;
    }

    private static Stomp_Shop_Screen.c_Layout Layout(Vector2 screen_size, Vector2 cell_size) =>
        new() { Screen_Size = screen_size, Grid_Cell_Size = cell_size, Button_Scale = 1f };

    /// <summary>Laid out by its edges, as the grid gives each layout its own cell size.</summary>
    private static void Build_Button(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        Ui_Parts.Paint(rect, Sprite.RoundedRectangle(Ui_Look.Panel_Radius), Ui_Look.Panel_Inset, touchable: true);
        var button = root.AddComponent<Stomp_Shop_Item_Button>();
        var picture = Shop_Parts.Band(root.Transform, "Picture", 0.26f, 1f, 16f);
        button.Item_Icon = Ui_Parts.Paint(Ui_Parts.Stretched(picture.Transform, "Item_Icon"), Sprite.Star, Ui_Look.Star_Off);
        button.Item_Video_Image = Ui_Parts.Paint(Ui_Parts.Stretched(picture.Transform, "Item_Video"), Sprite.Rectangle, Color.White);
        (button.Buyable_View, button.Item_Price) = Shop_Parts.Pill(root.Transform, "Buyable_View", Ui_Look.Gold, null, "0", Sprite.Coin);
        (button.Watch_Ads_View, _) = Shop_Parts.Pill(root.Transform, "Watch_Ads_View", Ui_Look.Video, Sprite.Play, "FREE", null);
        (button.Owned_View, _) = Shop_Parts.Pill(root.Transform, "Owned_View", Owned, null, "OWNED", null);
        root.AddComponent<Button>().Clicked += button.Click_Button;
    }
}
