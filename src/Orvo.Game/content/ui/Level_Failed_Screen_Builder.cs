using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The failed level: a flash over the whole screen as the walker trips, then, once her fall has been
/// seen, the panel where revive after a video is the violet primary action and trying again the grey one.
/// </summary>
public static class Level_Failed_Screen_Builder
{
    // A warm white that reads as a blow rather than as a warning sign.
    private static readonly Color Flash_Color = new(1f, 0.86f, 0.82f);

    public static Level_Failed_Screen Build(Transform parent)
    {
        // Under the screen, so that it flashes over the level while the panel holds back.
        var flash = Ui_Parts.Paint(Ui_Parts.Stretched(parent, "Fail_Flash"), Sprite.Rectangle, Flash_Color);
        flash.GameObject.SetActive(false);
        var frame = Ui_Parts.Overlay(parent, "Level_Failed_Screen", new Vector2(0f, 130f), new Vector2(880f, 600f));
        var screen = frame.Root.AddComponent<Level_Failed_Screen>();
        Ui_Parts.Hud_Text(frame.Root.Transform, "Title", "LEVEL FAILED", Ui_Look.Title_Size, Ui_Parts.Centre, new Vector2(0f, 560f), new Vector2(1000f, 140f));
        var badge = Ui_Parts.Element(frame.Panel, "Revive_Badge", Ui_Parts.Top, new Vector2(0f, -60f), new Vector2(220f, 220f));
        Ui_Parts.Paint(badge, Sprite.Circle, Ui_Look.Video);
        Ui_Parts.Icon(badge.Transform, "Play_Icon", Sprite.Play, Ui_Parts.Centre, new Vector2(8f, 0f), 110f);
        Ui_Parts.Text(frame.Panel, "Offer", "Watch a video to go on\nfrom where you fell", Ui_Look.Body_Size, Ui_Parts.Top, new Vector2(0f, -330f), new Vector2(780f, 150f));
        Ui_Parts.Button(frame.Root.Transform, "Revive_Button", Button_Kind.Video, "REVIVE", screen.Revive_Clicked, Ui_Parts.Centre, new Vector2(0f, -380f), new Vector2(640f, 170f));
        Ui_Parts.Button(frame.Root.Transform, "Next_Button", Button_Kind.Skip, "TRY AGAIN", screen.Next_Clicked, Ui_Parts.Centre, new Vector2(0f, -570f), new Vector2(440f, 120f));
        var hold = frame.Root.AddComponent<Held_Back_Screen>();
        hold.Hold_Time = Held_Back_Screen.Fall_Seen_Time;
        hold.Flash = flash;
        frame.Root.SetActive(false);
        return screen;
    }
}
