/*
 * Assembles a test ad cover and a test purchase dialog as two separate branches under one
 * stretched root, and fills in the component that refers to them. Build adds that component first
 * and passes it down, since the buttons bind to its handlers and the helpers store the objects
 * they make in its fields. Both branches end up switched off while the root stays active, so
 * either can be shown by activating the object held in Ad_Cover or Purchase_Dialog.
 */
using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The stand-ins of the test-mode ad network: a dark cover marked as a test, with the ad's title, a
/// violet countdown and a close button in the corner; and the confirm dialog of a test purchase.
/// </summary>
public static class Ad_Placeholder_Screen_Builder
{
    public static Ad_Placeholder_Screen Build(Transform parent)
    {
        var root = Ui_Parts.Stretched(parent, "Ad_Placeholder_Screen").GameObject;
        var screen = root.AddComponent<Ad_Placeholder_Screen>();
        Build_Cover(root.Transform, screen);
        Build_Purchase_Dialog(root.Transform, screen);
        return screen;
    }

    private static void Build_Cover(Transform parent, Ad_Placeholder_Screen screen)
    {
        screen.Ad_Cover = Ui_Parts.Screen_Root(parent, "Ad_Cover");
        var cover = screen.Ad_Cover.Transform;
        // Touchable so that the cover itself takes the touches that miss the close button, instead
        // of leaving them to whatever lies beneath.
        Ui_Parts.Paint(screen.Ad_Cover.GetComponent<RectTransform>()!, Sprite.Rectangle, Ui_Look.Ad_Cover, touchable: true);
        var tag = Ui_Parts.Element(cover, "Test_Tag", Ui_Parts.Top_Left, new Vector2(Ui_Look.Margin, -Ui_Look.Margin), new Vector2(240f, 80f));
        Ui_Parts.Paint(tag, Sprite.Pill, Ui_Look.Video);
        Ui_Parts.Hud_Text(tag.Transform, "Label", "TEST AD", Ui_Look.Small_Size, Ui_Parts.Centre, Vector2.Zero, new Vector2(220f, 70f)).OutlineWidth = 0f;
        screen.Ad_Title = Ui_Parts.Hud_Text(cover, "Ad_Title", "", Ui_Look.Body_Size, Ui_Parts.Centre, new Vector2(0f, 260f), new Vector2(960f, 120f));
        screen.Countdown_Badge = Countdown(cover, screen);
        // Hung on the badge rather than on the cover, so the advice hides whenever the badge does;
        // the offset of -110 puts it below the disc's lower edge.
        Ui_Parts.Text(screen.Countdown_Badge.Transform, "Advice", "Watch to the end for the reward", Ui_Look.Small_Size, Ui_Parts.Bottom, new Vector2(0f, -110f), new Vector2(900f, 60f), Ui_Look.Ink_Soft);
        screen.Close_Button = Ui_Parts.Icon_Button(cover, "Close_Button", Button_Kind.Skip, Sprite.Close, screen.Close_Clicked, Ui_Parts.Top_Right, new Vector2(-Ui_Look.Margin, -Ui_Look.Margin), Ui_Look.Touch_Size).GameObject;
        screen.Ad_Cover.SetActive(false);
    }

    /// <summary>
    /// Stores the number's label in the screen itself but returns the disc, which the caller keeps
    /// as Countdown_Badge.
    /// </summary>
    private static GameObject Countdown(Transform cover, Ad_Placeholder_Screen screen)
    {
        var badge = Ui_Parts.Element(cover, "Countdown_Badge", Ui_Parts.Centre, new Vector2(0f, -40f), new Vector2(260f, 260f));
        Ui_Parts.Paint(badge, Sprite.Circle, Ui_Look.Video);
        Ui_Parts.Soft_Shadow(badge);
        screen.Countdown_Text = Ui_Parts.Hud_Text(badge.Transform, "Countdown_Text", "", Ui_Look.Title_Size, Ui_Parts.Centre, Vector2.Zero, new Vector2(220f, 160f));
        return badge.GameObject;
    }

    private static void Build_Purchase_Dialog(Transform parent, Ad_Placeholder_Screen screen)
    {
        var frame = Ui_Parts.Overlay(parent, "Purchase_Dialog", Vector2.Zero, new Vector2(860f, 640f));
        Ui_Parts.Text(frame.Panel, "Title", "TEST PURCHASE", Ui_Look.Number_Size, Ui_Parts.Top, new Vector2(0f, -60f), new Vector2(760f, 100f));
        screen.Purchase_Text = Ui_Parts.Text(frame.Panel, "Purchase_Text", "", Ui_Look.Body_Size, Ui_Parts.Top, new Vector2(0f, -190f), new Vector2(760f, 180f));
        // Offsets of 190 either side with a width of 340 span -360 to -20 and 20 to 360, which
        // leaves a gap of 40 between the two buttons.
        Ui_Parts.Button(frame.Panel, "Confirm_Button", Button_Kind.Go, "BUY", screen.Confirm_Clicked, Ui_Parts.Bottom, new Vector2(-190f, 60f), new Vector2(340f, 150f));
        Ui_Parts.Button(frame.Panel, "Cancel_Button", Button_Kind.Skip, "CANCEL", screen.Cancel_Clicked, Ui_Parts.Bottom, new Vector2(190f, 60f), new Vector2(340f, 150f));
        screen.Purchase_Dialog = frame.Root;
        frame.Root.SetActive(false);
    }
}
