using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The hints: a hand with a line of advice, and a card about tickets. Both sit low on the screen,
/// below the walker's feet, over road already walked: the track ahead is what the player reads.
/// </summary>
public static class Tutorial_Elements_Builder
{
    /// <summary>Where a hint's line of advice stands: the level's own lines stand there too.</summary>
    public static readonly Vector2 Advice_Line = new(0f, 280f);

    public static Tutorial_Elements Build(Transform parent)
    {
        var root = Ui_Parts.Stretched(parent, "Tutorial_Elements").GameObject;
        var tutorial = root.AddComponent<Tutorial_Elements>();
        tutorial.Swipe_Freely = Hand_Hint(root.Transform, "Swipe_Freely", "SWIPE LEFT AND RIGHT");

        // On the desktop the arrow keys swipe too, and a player with a mouse may not think of dragging.
        Ui_Parts.Hud_Text(tutorial.Swipe_Freely.Transform, "Keys", "OR PRESS THE ARROW KEYS", Ui_Look.Small_Size, Ui_Parts.Bottom, new Vector2(0f, -70f), new Vector2(1000f, 60f));
        tutorial.Tap_And_Hold = Hand_Hint(root.Transform, "Tap_And_Hold", "TAP AND HOLD");
        tutorial.Ticket_Info = Ticket_Card(root.Transform);
        return tutorial;
    }

    private static GameObject Hand_Hint(Transform parent, string name, string advice)
    {
        var hint = Ui_Parts.Element(parent, name, Ui_Parts.Bottom, Advice_Line, new Vector2(1000f, 300f));
        Ui_Parts.Icon(hint.Transform, "Hand", Sprite.Hand, Ui_Parts.Top, Vector2.Zero, 170f);
        Ui_Parts.Hud_Text(hint.Transform, "Advice", advice, Ui_Look.Body_Size, Ui_Parts.Bottom, Vector2.Zero, new Vector2(1000f, 90f));
        hint.GameObject.SetActive(false);
        return hint.GameObject;
    }

    /// <summary>The card stays until the player closes it: it is shown only once, so it must not slip by unread.</summary>
    private static GameObject Ticket_Card(Transform parent)
    {
        var card = Ui_Parts.Element(parent, "Ticket_Info", Ui_Parts.Bottom, new Vector2(0f, 40f), new Vector2(720f, 200f));
        Ui_Parts.Paint(card, Sprite.RoundedRectangle(Ui_Look.Panel_Radius), Ui_Look.Panel, touchable: true);
        Ui_Parts.Soft_Shadow(card);
        Ui_Parts.Icon(card.Transform, "Ticket", Sprite.Ticket, Ui_Parts.Top_Left, new Vector2(30f, -40f), 120f);
        Ui_Parts.Text(card.Transform, "Info", "Collect tickets to\nunlock bonus levels!", Ui_Look.Small_Size, Ui_Parts.Top_Left, new Vector2(170f, -30f), new Vector2(400f, 140f));
        var close = Ui_Parts.Close_Button(card.Transform, () => card.GameObject.SetActive(false));
        close.RectTransform!.AnchoredPosition = new Vector2(-20f, -40f);
        card.GameObject.SetActive(false);
        return card.GameObject;
    }
}
