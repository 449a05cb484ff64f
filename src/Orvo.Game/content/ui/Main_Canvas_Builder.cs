using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The canvases of the main scene. The full-screen touch surface has one of its own at the back, below
/// a level's start area; every screen and popup of the registry is on the canvas over the level. From
/// its back: the screens, the confetti, the popups, the loading fade, the end-of-levels banner (it
/// shows over the change to the next level), the ad placeholders, and over everything the cover that
/// says the game is paused.
/// </summary>
public static class Main_Canvas_Builder
{
    public static Built_Ui Build(Scene scene)
    {
        var canvas = Canvas(scene, "Canvas", Canvas_Order.Screens);
        var ui = canvas.AddComponent<UI_Control>();
        ui.Screen_Touch = Touch_Surface(Canvas(scene, "Touch_Canvas", Canvas_Order.Touch_Surface).Transform);
        var screens = Layer(canvas.Transform, "Screens");
        var effects = Layer(canvas.Transform, "Effects");
        var popups = Layer(canvas.Transform, "Popups");
        Build_Popups(ui, popups);
        Build_Screens(ui, screens);
        var confetti = Confetti_Builder.Build(effects);
        ui.Loading_Screen = Loading_Screen_Builder.Build(canvas.Transform);
        ui.All_Levels_Done_Banner = All_Levels_Done_Banner_Builder.Build(canvas.Transform);
        ui.Ad_Placeholder_Screen = Ad_Placeholder_Screen_Builder.Build(canvas.Transform);
        ui.Pause_Cover = Pause_Cover_Builder.Build(canvas.Transform);
        return new Built_Ui(ui, confetti, screens);
    }

    /// <summary>In drawing order: a popup opened from another one comes up over it.</summary>
    private static void Build_Popups(UI_Control ui, Transform popups)
    {
        ui.Not_Enough_Coins_Popup = Offer_Popups_Builder.Build_Coins(popups);
        ui.Not_Enough_Tickets_Popup = Offer_Popups_Builder.Build_Tickets(popups);
        ui.Rate_Review_Popup = Rate_Review_Popup_Builder.Build(popups);
        ui.Settings_Popup = Settings_Popup_Builder.Build(popups, () => ui.Shop_Screen_v01.Show());
        ui.Message_Popup_Control = Message_Popup_Builder.Build(popups);
    }

    private static void Build_Screens(UI_Control ui, Transform screens)
    {
        ui.Home_Screen = Home_Screen_Builder.Build(screens, ui.Settings_Popup);
        ui.Game_Screen = Game_Screen_Builder.Build(screens, ui.Settings_Popup, ui.Show_Shop_Screen);
        ui.Tutorial_Elements = Tutorial_Elements_Builder.Build(screens);
        ui.Level_Completed_Screen = Level_Completed_Screen_Builder.Build(screens);
        ui.Level_Failed_Screen = Level_Failed_Screen_Builder.Build(screens);
    }

    private static GameObject Canvas(Scene scene, string name, int sort_order)
    {
        var canvas = new GameObject(name, scene);
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().SortOrder = sort_order;
        return canvas;
    }

    /// <summary>Behind every screen and every level, so that a touch nothing else takes reaches the game.</summary>
    private static Screen_Touch Touch_Surface(Transform canvas)
    {
        var rect = Ui_Parts.Stretched(canvas, "Screen_Touch");
        Ui_Parts.Paint(rect, Sprite.Rectangle, Color.Clear, touchable: true);
        return rect.GameObject.AddComponent<Screen_Touch>();
    }

    private static Transform Layer(Transform canvas, string name) => Ui_Parts.Stretched(canvas, name).Transform;
}
