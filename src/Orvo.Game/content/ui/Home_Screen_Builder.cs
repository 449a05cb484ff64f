/*
 * Builds the home screen under the given parent, ties its two buttons to the settings popup and to
 * the screen's own component, and returns that component with its root inactive.
 */
using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>The home screen: the game's name over the level and one big green play button.</summary>
public static class Home_Screen_Builder
{
    /// <summary>
    /// The settings popup has to exist already, because its Show_Popup is bound while the button is
    /// made; Main_Canvas_Builder therefore builds the popups before the screens.
    /// </summary>
    public static Home_Screen Build(Transform parent, Settings_Popup settings)
    {
        var root = Ui_Parts.Screen_Root(parent, "Home_Screen");
        var screen = root.AddComponent<Home_Screen>();
        Ui_Parts.Hud_Text(root.Transform, "Title", "ORVO", Ui_Look.Logo_Size, Ui_Parts.Centre, new Vector2(0f, 520f), new Vector2(900f, 200f)).OutlineWidth = 8f;
        Ui_Parts.Icon_Button(root.Transform, "Settings_Button", Button_Kind.Skip, Sprite.Gear, settings.Show_Popup, Ui_Parts.Top_Right, new Vector2(-Ui_Look.Margin, -Ui_Look.Margin), Ui_Look.Touch_Size);
        Ui_Parts.Button(root.Transform, "Play_Button", Button_Kind.Go, "PLAY", screen.Play_Button_Clicked, Ui_Parts.Bottom, new Vector2(0f, 380f), new Vector2(640f, 180f));
        root.SetActive(false);
        return screen;
    }
}
