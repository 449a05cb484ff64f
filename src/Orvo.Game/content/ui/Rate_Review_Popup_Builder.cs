/*
 * Builds the rating popup and wires its presses to a Rate_Review_Popup component. Build puts that
 * component on a full-screen root and the visible overlay in a child, then returns the component
 * with only the child hidden. Stars lays out the row and hands back the highlights, which the
 * component keeps in rating order.
 */
using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>The rating popup: five stars to tap, a green rate button, and grey later and never.</summary>
public static class Rate_Review_Popup_Builder
{
    private const int Star_Count = 5;
    private const float Star_Size = 130f;
    /// <summary>
    /// Centre to centre: 148 less the 130 of a star leaves a gap of 18, and five stars span 4 * 148
    /// + 130 = 722 of the 880 width.
    /// </summary>
    private const float Star_Pitch = 148f;

    public static Rate_Review_Popup Build(Transform parent)
    {
        var root = Ui_Parts.Stretched(parent, "Rate_Review_Popup").GameObject;
        var popup = root.AddComponent<Rate_Review_Popup>();
        var frame = Ui_Parts.Overlay(root.Transform, "Popup_Content", Vector2.Zero, new Vector2(880f, 860f));
        Ui_Parts.Text(frame.Panel, "Title", "ENJOYING ORVO?", Ui_Look.Number_Size, Ui_Parts.Top, new Vector2(0f, -70f), new Vector2(780f, 100f));
        Ui_Parts.Text(frame.Panel, "Ask", "Tap a star to rate the game", Ui_Look.Small_Size, Ui_Parts.Top, new Vector2(0f, -180f), new Vector2(780f, 60f), Ui_Look.Ink_Soft);
        popup.Stars = Stars(frame.Panel, popup);
        Ui_Parts.Button(frame.Panel, "Rate_Button", Button_Kind.Go, "RATE", popup.Rate_Clicked, Ui_Parts.Bottom, new Vector2(0f, 210f), new Vector2(560f, 160f));
        Ui_Parts.Button(frame.Panel, "Later_Button", Button_Kind.Skip, "LATER", popup.Later_Clicked, Ui_Parts.Bottom, new Vector2(-170f, 50f), new Vector2(300f, 120f));
        Ui_Parts.Button(frame.Panel, "Never_Button", Button_Kind.Skip, "NEVER", popup.Never_Clicked, Ui_Parts.Bottom, new Vector2(170f, 50f), new Vector2(300f, 120f));
        popup.Popup_Content = frame.Root;
        // Only the content is switched off; the root and its component stay active.
        frame.Root.SetActive(false);
        return popup;
    }

    /// <summary>Grey stars to press, each with its gold highlight, hidden until a rating reaches it.</summary>
    private static GameObject[] Stars(Transform panel, Rate_Review_Popup popup)
    {
        var highlights = new GameObject[Star_Count];
        for (var i = 0; i < Star_Count; i++)
        {
            // A fresh variable for each pass, since the press handler captures it. Capturing i
            // instead would share one variable, already 5 when a star is tapped.
            var rating = i + 1;
            // Centres the row on zero: i = 0 gives (0 - 2) * 148 = -296, i = 2 gives 0 and i = 4
            // gives 296.
            var x = (i - ((Star_Count - 1) * 0.5f)) * Star_Pitch;
            var star = Ui_Parts.Icon_Press(panel, "Star_" + rating, Sprite.Star, Ui_Look.Star_Off, () => popup.Star_Clicked(rating), Ui_Parts.Top, new Vector2(x, -280f), Star_Size);
            // A child of its star at the same size, so it covers the grey one; index i belongs to
            // rating i + 1.
            highlights[i] = Ui_Parts.Icon(star.Transform, "Star_Highlight", Sprite.Star, Ui_Parts.Centre, Vector2.Zero, Star_Size, Ui_Look.Band_X5).GameObject;
            highlights[i].SetActive(false);
        }

        return highlights;
    }
}
