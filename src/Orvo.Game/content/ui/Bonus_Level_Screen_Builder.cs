/*
 * Builds the bonus menu's fixed frame once and leaves its rows to be made later from a prefab.
 * Build puts the screen component on the overlay's root before anything else, because the close
 * and ticket buttons bind to its methods. List supplies the container for the rows, Item_Button
 * describes how one row is put together, and Ticket_Offer adds the purchase buttons and hands over
 * the price label. The whole screen is switched off only after these references are set.
 */
using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The airport: a white panel with a scrolling column of the bonus lists, each a light row with its
/// picture, its title and, on the right, what choosing it costs (a gold ticket price, a violet free
/// video, a green play, or "COMING SOON" in grey); under the lists, a ticket for coins or for a video.
/// </summary>
public static class Bonus_Level_Screen_Builder
{
    private const float Panel_Width = 940f;
    private const float Row_Height = 200f;
    private const float Row_Spacing = 24f;
    /// <summary>
    /// Room for exactly three rows: 3 x 200 for the rows, 2 x 24 for the gaps and 20 for the grid's
    /// padding of 10 above and below, 668 in all. A fourth row makes the content 892 high, so 224
    /// of it has to be scrolled. Keep the last term in step with the padding set in List.
    /// </summary>
    private const float List_Height = (3f * Row_Height) + (2f * Row_Spacing) + 20f;

    private static readonly Vector2 Row_Size = new(Panel_Width - 80f, Row_Height);
    private static readonly Vector2 Tag_Size = new(250f, 100f);
    private static readonly Vector2 Tag_Position = new(-30f, 0f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 Left = new(0f, 0.5f);

    public static Bonus_Level_Screen Build(Transform parent)
    {
        var frame = Ui_Parts.Overlay(parent, "Bonus_Level_Screen", new Vector2(0f, -30f), new Vector2(Panel_Width, 1180f));
        var screen = frame.Root.AddComponent<Bonus_Level_Screen>();
        Ui_Parts.Hud_Text(frame.Root.Transform, "Title", "BONUS LEVELS", Ui_Look.Title_Size, Ui_Parts.Centre, new Vector2(0f, 680f), new Vector2(1000f, 140f));
        Ui_Parts.Close_Button(frame.Panel, screen.Hide);
        Ui_Parts.Text(frame.Panel, "Caption", "Fly off to a bonus trip!", Ui_Look.Body_Size, Ui_Parts.Top, new Vector2(0f, -60f), new Vector2(700f, 80f));
        screen.Menu_Content = List(frame.Panel);
        // Only the recipe for a row is stored here; Item_Button runs on a root object when a row
        // is made, not while this screen is built.
        screen.Item_Button_Prefab = new Prefab("Bonus_Level_Item_Button", Item_Button);
        Ticket_Offer(frame.Panel, screen);
        frame.Root.SetActive(false);
        return screen;
    }

    /// <summary>A column that scrolls once there are more lists than fit: its rows are made when the screen is shown.</summary>
    private static Transform List(Transform panel)
    {
        var root = Ui_Parts.Element(panel, "Lists", Ui_Parts.Top, new Vector2(0f, -170f), new Vector2(Panel_Width - 40f, List_Height));
        var view = root.GameObject.AddComponent<ScrollView>();
        view.Axis = ScrollAxis.Vertical;
        var viewport = Ui_Parts.Stretched(root.Transform, "Viewport");
        // Clips the rows to the viewport; without it, rows scrolled out of the list would be drawn
        // over the caption and the ticket offer.
        viewport.GameObject.AddComponent<RectMask>();
        var content = RectTransform.Create("Menu_Content", viewport.Transform);
        // The height starts at zero because the grid fits it to the rows; pinned by its top left
        // corner, the content grows downwards from the top of the viewport.
        content.Place(Ui_Parts.Top_Left, Ui_Parts.Top_Left, Vector2.Zero, new Vector2(Panel_Width - 40f, 0f));
        var grid = content.GameObject.AddComponent<GridLayout>();
        grid.CellSize = Row_Size;
        grid.Spacing = new Vector2(0f, Row_Spacing);
        grid.Padding = UiPadding.All(10f);
        // The content is 900 wide and a row 860, so only one column fits and centring leaves 20 on
        // each side.
        grid.ChildAlignment = UiAlignment.UpperCenter;
        grid.FitContentHeight = true;
        view.Viewport = viewport;
        view.Content = content;
        return content.Transform;
    }

    /// <summary>One list's row: the whole row is the button, so the price on its right is pressed with it.</summary>
    private static void Item_Button(GameObject root)
    {
        // The rectangle comes first, as the paint and the placing of the row's parts depend on it.
        var rect = root.AddComponent<RectTransform>();
        rect.Place(Ui_Parts.Top_Left, Ui_Parts.Top_Left, Vector2.Zero, Row_Size);
        Ui_Parts.Paint(rect, Sprite.RoundedRectangle(Ui_Look.Panel_Radius), Ui_Look.Panel_Inset, touchable: true);
        var item = root.AddComponent<Bonus_Level_Item_Button>();
        var button = root.AddComponent<Button>();
        button.Clicked += item.Click_Button;
        root.AddComponent<Press_Feedback>();

        var badge = Ui_Parts.Element(root.Transform, "Badge", Left, new Vector2(24f, 0f), new Vector2(150f, 150f));
        Ui_Parts.Paint(badge, Sprite.Circle, Ui_Look.Candy[3]);
        item.Item_Icon = Ui_Parts.Icon(badge.Transform, "Item_Icon", Sprite.Star, Ui_Parts.Centre, Vector2.Zero, 90f);
        // The title runs from 196 to 576, and the tag on the right begins at 860 - 30 - 250 = 580,
        // so widening either one makes them overlap.
        item.Item_Title = Ui_Parts.Text(root.Transform, "Item_Title", "", Ui_Look.Body_Size, Left, new Vector2(196f, 0f), new Vector2(380f, 120f));
        item.Item_Title.Alignment = UiAlignment.MiddleLeft;

        // The three tags and the "COMING SOON" text share one position and size, so they cover one
        // another if more than one is active. All are left active here and handed to the row's
        // component, which holds a reference to each.
        item.Buyable_View = Tag(root.Transform, "Buyable_View", Ui_Look.Gold);
        // Price and ticket share the pill off centre: the text spans -100 to 20 and the icon 20 to
        // 100, so a wider price box would run under the ticket.
        item.Item_Price = Ui_Parts.Hud_Text(item.Buyable_View.Transform, "Item_Price", "0", Ui_Look.Number_Size, Ui_Parts.Centre, new Vector2(-40f, 0f), new Vector2(120f, 90f));
        Ui_Parts.Icon(item.Buyable_View.Transform, "Ticket_Icon", Sprite.Ticket, Ui_Parts.Centre, new Vector2(60f, 0f), 80f);
        item.Watch_Ads_View = Tag(root.Transform, "Watch_Ads_View", Ui_Look.Video);
        Ui_Parts.Icon(item.Watch_Ads_View.Transform, "Play_Icon", Sprite.Play, Ui_Parts.Centre, new Vector2(-70f, 0f), 56f);
        Ui_Parts.Hud_Text(item.Watch_Ads_View.Transform, "Free", "FREE", Ui_Look.Body_Size, Ui_Parts.Centre, new Vector2(30f, 0f), new Vector2(150f, 80f));
        item.Owned_View = Tag(root.Transform, "Owned_View", Ui_Look.Go);
        Ui_Parts.Hud_Text(item.Owned_View.Transform, "Play", "PLAY", Ui_Look.Body_Size, Ui_Parts.Centre, Vector2.Zero, new Vector2(200f, 80f));
        item.Coming_Soon = Ui_Parts.Text(root.Transform, "Coming_Soon", "COMING\nSOON", Ui_Look.Small_Size, Right, Tag_Position, Tag_Size, Ui_Look.Ink_Soft).GameObject;
    }

    /// <summary>
    /// Anchored to the row's right edge, with the negative x of Tag_Position moving the pill
    /// inwards from it.
    /// </summary>
    private static GameObject Tag(Transform row, string name, Engine.Core.Color colour)
    {
        var tag = Ui_Parts.Element(row, name, Right, Tag_Position, Tag_Size);
        Ui_Parts.Paint(tag, Sprite.Pill, colour);
        return tag.GameObject;
    }

    /// <summary>A ticket for its price in coins, or for a video: two buttons side by side under their caption.</summary>
    private static void Ticket_Offer(Transform panel, Bonus_Level_Screen screen)
    {
        Ui_Parts.Text(panel, "Ticket_Caption", "NEED A TICKET?", Ui_Look.Small_Size, Ui_Parts.Bottom, new Vector2(0f, 250f), new Vector2(700f, 60f), Ui_Look.Ink_Soft);
        var coins = Ui_Parts.Button(panel, "Ticket_Coins_Button", Button_Kind.Coins, "", screen.Buy_Ticket_With_Coins, Ui_Parts.Bottom, new Vector2(-210f, 70f), new Vector2(380f, 150f));
        // The button is made with an empty caption, and its label is looked up by name so that the
        // screen can write the price into it. The lookup relies on the button having a descendant
        // called "Label" with a TextLabel; renaming that child would break the build of this
        // screen.
        screen.Ticket_Price_Text = coins.Transform.FindDeep("Label")!.GameObject.GetComponent<TextLabel>()!;
        Ui_Parts.Icon(coins.Transform, "Coin_Icon", Sprite.Coin, Ui_Parts.Centre, Vector2.Zero, 72f);
        Ui_Parts.Button(panel, "Ticket_Video_Button", Button_Kind.Video, "FREE", screen.Buy_Ticket_With_RV, Ui_Parts.Bottom, new Vector2(210f, 70f), new Vector2(380f, 150f));
    }
}
