/*
 * Builds the message pill and hands its canvas group and label to the Message_Popup component that
 * it returns, inactive and fully transparent.
 */
using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>A dark pill high in the middle that says one line and goes; touches pass through it.</summary>
public static class Message_Popup_Builder
{
    private static readonly Color Pill = new(0.08f, 0.07f, 0.16f, 0.88f);

    public static Message_Popup Build(Transform parent)
    {
        var rect = Ui_Parts.Element(parent, "Message_Popup", Ui_Parts.Centre, new Vector2(0f, 560f), new Vector2(920f, 130f));
        Ui_Parts.Paint(rect, Sprite.Pill, Pill);
        Ui_Parts.Soft_Shadow(rect);
        var popup = rect.GameObject.AddComponent<Message_Popup>();
        popup.Canvas_Group = rect.GameObject.AddComponent<CanvasGroup>();
        popup.Canvas_Group.Alpha = 0f;
        popup.Canvas_Group.BlocksRaycasts = false;
        // The label starts empty, to be filled for each message. Its box of 860 by 110 in the pill
        // of 920 by 130 leaves 30 at either side and 10 above and below.
        popup.Message_Text = Ui_Parts.Text(rect.Transform, "Message_Text", "", Ui_Look.Body_Size, Ui_Parts.Centre, Vector2.Zero, new Vector2(860f, 110f), Color.White);
        // The pill is hidden twice, by this and by the zero alpha, so showing it takes both an
        // active object and a raised alpha.
        rect.GameObject.SetActive(false);
        return popup;
    }
}
