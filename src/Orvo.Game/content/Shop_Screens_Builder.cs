using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The shop, unlock and bonus screens of the registry, each on its own hidden full-screen object in
/// the layer between the in-level screen and the popups, so that what shows them shows them there.
/// </summary>
public static class Shop_Screens_Builder
{
    public static void Build(UI_Control ui, Transform screens)
    {
        ui.Shop_Screen_v01 = Shop_Screen_v01_Builder.Build(screens);
        ui.Shop_Screen_v02 = Shop_Screen_v02_Builder.Build(screens);
        ui.Stomp_Shop_Screen = Stomp_Shop_Screen_Builder.Build(screens);
        ui.Bonus_Level_Screen = Bonus_Level_Screen_Builder.Build(screens);
        ui.Achievement_Show_Screen = Achievement_Show_Screen_Builder.Build(screens);
    }

    /// <summary>The shops' previews dress copies of the walker from the catalogue, so they are set up once the shop is.</summary>
    public static void Build_Preview(Scene scene, UI_Control ui, Shop_Control shop)
    {
        var screen = ui.Shop_Screen_v02;
        screen.Shop_Character_View = Shop_Preview_Builder.Build(scene, shop, screen);
        Show_Preview(screen, screen.Shop_Character_View.Render_Cam);
        var list_shop = ui.Shop_Screen_v01;
        (list_shop.Character_View_Setup, var whole_figure) = Shop_Preview_Builder.Build_Whole_Figure(scene, shop);
        Show_Preview(list_shop, whole_figure);
        ui.Stomp_Shop_Screen.Turntables = Shop_Turntable_Builder.Build(scene, shop, ui.Stomp_Shop_Screen.Layout_Sets.Length);
    }

    private static void Show_Preview(Component screen, Camera preview) =>
        screen.Transform.FindDeep(Shop_Parts.Preview_Image)!.GameObject.GetComponent<Image>()!.Sprite = Sprite.Of(preview.TargetTexture!);
}
