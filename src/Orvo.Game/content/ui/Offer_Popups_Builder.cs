/*
 * Builds the popups that offer coins or tickets for a video. Both builders take the same path:
 * Frame makes the inactive panel with title and icon, the popup's component goes on its root, the
 * offer text is placed, and Buttons ties the popup's handlers to the panel. The component must
 * come before the buttons, since their handlers are its methods.
 */
using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>The two offers of the missing currency for a video: a title, the currency's icon, what is offered, a violet watch button and a close.</summary>
public static class Offer_Popups_Builder
{
    private static readonly Vector2 Panel_Size = new(860f, 820f);
    private static readonly Vector2 Text_Box = new(760f, 150f);

    public static Not_Enough_Coins_Popup Build_Coins(Transform parent)
    {
        var frame = Frame(parent, "Not_Enough_Coins_Popup", "NOT ENOUGH COINS", Sprite.Coin);
        var popup = frame.Root.AddComponent<Not_Enough_Coins_Popup>();
        Ui_Parts.Text(frame.Panel, "Offer_Text", "Watch a video to get\nthe coins you need", Ui_Look.Body_Size, Ui_Parts.Top, new Vector2(0f, -420f), Text_Box);
        Buttons(frame, popup.Watch_Ad_Clicked, popup.Hide_Offer);
        return popup;
    }

    public static Not_Enough_Tickets_Popup Build_Tickets(Transform parent)
    {
        var frame = Frame(parent, "Not_Enough_Tickets_Popup", "NOT ENOUGH TICKETS", Sprite.Ticket);
        var popup = frame.Root.AddComponent<Not_Enough_Tickets_Popup>();
        // Unlike the fixed coins text, this label is built empty and kept on the popup, so its
        // words have to be set before the offer is shown.
        popup.Offer_Text = Ui_Parts.Text(frame.Panel, "Offer_Text", "", Ui_Look.Number_Size, Ui_Parts.Top, new Vector2(0f, -420f), Text_Box);
        Buttons(frame, popup.Watch_Ad_Clicked, popup.Hide_Offer);
        return popup;
    }

    private static Popup_Frame Frame(Transform parent, string name, string title, Sprite currency)
    {
        var frame = Ui_Parts.Overlay(parent, name, Vector2.Zero, Panel_Size);
        Ui_Parts.Text(frame.Panel, "Title", title, Ui_Look.Number_Size, Ui_Parts.Top, new Vector2(0f, -150f), new Vector2(760f, 100f));
        // The 160 between this offset and the offer text's -420 equals the icon's size, so a
        // larger icon needs the text moved down as well.
        Ui_Parts.Icon(frame.Panel, "Currency_Icon", currency, Ui_Parts.Top, new Vector2(0f, -260f), 160f);
        frame.Root.SetActive(false);
        return frame;
    }

    private static void Buttons(Popup_Frame frame, Action watch, Action close)
    {
        Ui_Parts.Button(frame.Panel, "Watch_Button", Button_Kind.Video, "GET IT", watch, Ui_Parts.Bottom, new Vector2(0f, 70f), new Vector2(600f, 170f));
        Ui_Parts.Close_Button(frame.Panel, close);
    }
}
