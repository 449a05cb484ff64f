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
        ui.Shop_Screen_v02 = Hidden<Shop_Screen_v02>(screens);
        ui.Stomp_Shop_Screen = Hidden<Stomp_Shop_Screen>(screens);
        ui.Bonus_Level_Screen = Bonus_Level_Screen_Builder.Build(screens);
        ui.Achievement_Show_Screen = Achievement_Show_Screen_Builder.Build(screens);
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
