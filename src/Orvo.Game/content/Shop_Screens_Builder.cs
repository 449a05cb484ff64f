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
        ui.Shop_Screen_v01 = Hidden<Shop_Screen_v01>(screens);
        ui.Shop_Screen_v02 = Shop_Screen_v02_Builder.Build(screens);
        ui.Stomp_Shop_Screen = Stomp_Shop_Screen_Builder.Build(screens);
        ui.Bonus_Level_Screen = Hidden<Bonus_Level_Screen>(screens);
        ui.Achievement_Show_Screen = Hidden<Achievement_Show_Screen>(screens);
    }

    /// <summary>The shops' previews dress copies of the walker from the catalogue, so they are set up once the shop is.</summary>
    public static void Build_Preview(Scene scene, UI_Control ui, Shop_Control shop)
    {
        var screen = ui.Shop_Screen_v02;
        screen.Shop_Character_View = Shop_Preview_Builder.Build(scene, shop, screen);
        var image = screen.Transform.FindDeep(Shop_Screen_v02_Builder.Preview_Image)!.GameObject.GetComponent<Image>()!;
        image.Sprite = Sprite.Of(screen.Shop_Character_View.Render_Cam.TargetTexture!);
        ui.Stomp_Shop_Screen.Turntables = Shop_Turntable_Builder.Build(scene, shop, ui.Stomp_Shop_Screen.Layout_Sets.Length);
    }

    private static T Hidden<T>(Transform screens)
        where T : Component, new()
    {
        var rect = RectTransform.Create(typeof(T).Name, screens);
        rect.Stretch();
        rect.GameObject.SetActive(false);
        return rect.GameObject.AddComponent<T>();
    }
}
