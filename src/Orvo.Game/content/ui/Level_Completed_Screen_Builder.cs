using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The completed level: the coin total in its pill top left; on the panel the coins earned as one
/// big number, with the multiplier and the tickets of the level on a line of their own below it, so
/// the multiplier never reads as something still to be applied to the number; the reward gauge
/// with the coins its needle offers, the violet claim button and, after a moment, the grey skip.
/// Once the reward is paid, the offer gives way to a word that it was collected and a green
/// continue, and the reward's coins fly into the total.
/// </summary>
public static class Level_Completed_Screen_Builder
{
    private const int Flying_Coins = 10;
    private const float Flying_Coin_Size = 80f;
    private static readonly Vector2 Panel_Size = new(920f, 940f);
    private static readonly Vector2 Big_Button = new(640f, 170f);
    private static readonly Vector2 Skip_Button = new(440f, 120f);
    private static readonly Vector2 Claim_Position = new(0f, -200f);
    private static readonly Vector2 Skip_Position = new(0f, -360f);
    private static readonly Vector2 Row_Size = new(860f, 120f);

    public static Level_Completed_Screen Build(Transform parent)
    {
        var frame = Ui_Parts.Overlay(parent, "Level_Completed_Screen", new Vector2(0f, 50f), Panel_Size);
        var screen = frame.Root.AddComponent<Level_Completed_Screen>();
        var (total_group, total) = Game_Screen_Builder.Counter(frame.Root.Transform, "Coins_Total", Sprite.Coin, Ui_Parts.Top_Left, new Vector2(Game_Screen_Builder.Pill_Margin, -Game_Screen_Builder.Pill_Margin));
        screen.Coins_Total = total;
        Ui_Parts.Hud_Text(frame.Root.Transform, "Title", "LEVEL COMPLETE!", Ui_Look.Title_Size, Ui_Parts.Centre, new Vector2(0f, 640f), new Vector2(1000f, 140f));
        Ui_Parts.Text(frame.Panel, "Earned_Caption", "COINS EARNED", Ui_Look.Small_Size, Ui_Parts.Top, new Vector2(0f, -36f), new Vector2(800f, 50f), Ui_Look.Ink_Soft);
        screen.Earned_Coins = Earned_Number(frame.Panel);
        screen.Earned_Count = screen.Earned_Coins.GameObject.AddComponent<Counting_Text>();
        screen.Earned_Count.Label = screen.Earned_Coins;
        (screen.Finish_Multiply_Text, screen.Earned_Tickets) = Takings_Row(frame.Panel);
        screen.RV_Gauge_Claimer = Gauge_Builder.Build(frame.Panel, new Vector2(0f, -320f));
        (screen.Button_3X, screen.Offer_Coins) = Fixed_Offer(frame.Panel);
        screen.Offer_Buttons = Offer(frame.Panel, screen);
        screen.After_Offer_Buttons = After_Offer(frame.Panel, screen);
        screen.Coin_Flight = Flight(frame.Root.Transform, total_group, total);
        frame.Root.AddComponent<Held_Back_Screen>().Hold_Time = Held_Back_Screen.Finish_Seen_Time;
        frame.Root.SetActive(false);
        return screen;
    }

    /// <summary>The one big number: the coins the level has paid, counted up.</summary>
    private static TextLabel Earned_Number(Transform panel)
    {
        var row = Row(panel, "Earned_Row", new Vector2(0f, -90f), Row_Size);
        Ui_Parts.Icon(row, "Earned_Coins_Coin", Sprite.Coin, Ui_Parts.Centre, Vector2.Zero, 96f);
        return Ui_Parts.Text(row, "Earned_Coins", "0", Ui_Look.Title_Size, Ui_Parts.Centre, Vector2.Zero, new Vector2(100f, Row_Size.Y));
    }

    /// <summary>The multiplier in a gold badge behind its name, then the tickets of the level behind their icon.</summary>
    private static (TextLabel Multiplier, TextLabel Tickets) Takings_Row(Transform panel)
    {
        var row = Row(panel, "Takings_Row", new Vector2(0f, -226f), new Vector2(860f, 76f));
        Ui_Parts.Text(row, "Multiplier_Caption", "MULTIPLIER", Ui_Look.Small_Size, Ui_Parts.Centre, Vector2.Zero, new Vector2(100f, 76f), Ui_Look.Ink_Soft);
        var badge = Ui_Parts.Element(row, "Finish_Multiply_Badge", Ui_Parts.Centre, Vector2.Zero, new Vector2(150f, 76f));
        Ui_Parts.Paint(badge, Sprite.Pill, Ui_Look.Gold);
        var multiplier = Ui_Parts.Hud_Text(badge.Transform, "Finish_Multiply_Text", "1X", Ui_Look.Body_Size, Ui_Parts.Centre, Vector2.Zero, new Vector2(130f, 76f));
        multiplier.OutlineWidth = Ui_Look.Button_Outline;
        Ui_Parts.Element(row, "Gap", Ui_Parts.Centre, Vector2.Zero, new Vector2(40f, 76f));
        Ui_Parts.Text(row, "Tickets_Caption", "TICKETS", Ui_Look.Small_Size, Ui_Parts.Centre, Vector2.Zero, new Vector2(100f, 76f), Ui_Look.Ink_Soft);
        Ui_Parts.Icon(row, "Earned_Tickets_Icon", Sprite.Ticket, Ui_Parts.Centre, Vector2.Zero, 64f);
        var tickets = Ui_Parts.Text(row, "Earned_Tickets", "0", Ui_Look.Body_Size, Ui_Parts.Centre, Vector2.Zero, new Vector2(100f, 76f));
        return (multiplier, tickets);
    }

    /// <summary>
    /// The coins the needle offers under the dial, the hint, the claim button below the panel and the
    /// skip under it; all of it goes once the reward is paid.
    /// </summary>
    private static GameObject Offer(Transform panel, Level_Completed_Screen screen)
    {
        var offer = Ui_Parts.Stretched(panel, "Offer_Buttons").Transform;
        var amount = Row(offer, "Instant_Offer_Row", new Vector2(0f, -700f), new Vector2(860f, 100f));
        Ui_Parts.Icon(amount, "Instant_Offer_Coin", Sprite.Coin, Ui_Parts.Centre, Vector2.Zero, 80f);
        screen.RV_Gauge_Claimer!.Instant_Offer_Amount = Ui_Parts.Text(amount, "Instant_Offer_Amount", "0", Ui_Look.Number_Size, Ui_Parts.Centre, Vector2.Zero, new Vector2(100f, 100f));
        Ui_Parts.Text(offer, "Hint", "Tap CLAIM to stop the needle", Ui_Look.Small_Size, Ui_Parts.Top, new Vector2(0f, -830f), new Vector2(800f, 50f), Ui_Look.Ink_Soft);
        Ui_Parts.Button(offer, "Claim_Button", Button_Kind.Video, "CLAIM", screen.RV_Gauge_Claimer.Offer_Clicked, Ui_Parts.Bottom, Claim_Position, Big_Button);
        var skip = Ui_Parts.Button(offer, "Skip_Button", Button_Kind.Skip, "NO THANKS", screen.Next_Clicked, Ui_Parts.Bottom, Skip_Position, Skip_Button);
        screen.RV_Skip_Button = skip.GameObject.AddComponent<Delay_Show_Element>();
        return offer.GameObject;
    }

    private static GameObject After_Offer(Transform panel, Level_Completed_Screen screen)
    {
        var after = Ui_Parts.Stretched(panel, "After_Offer_Buttons").Transform;
        Ui_Parts.Text(after, "Collected", "REWARD COLLECTED!", Ui_Look.Body_Size, Ui_Parts.Top, new Vector2(0f, -760f), new Vector2(800f, 80f), Ui_Look.Go);
        Ui_Parts.Button(after, "Continue_Button", Button_Kind.Go, "CONTINUE", screen.Next_Clicked, Ui_Parts.Bottom, Claim_Position, Big_Button);
        return after.GameObject;
    }

    /// <summary>Coins over everything else on the screen, hidden until a paid reward sends them into the total.</summary>
    private static Coin_Flight Flight(Transform root, HorizontalLayout total_group, TextLabel total)
    {
        var layer = Ui_Parts.Stretched(root, "Coin_Flight");
        var flight = layer.GameObject.AddComponent<Coin_Flight>();
        flight.Coins = new RectTransform[Flying_Coins];
        for (var i = 0; i < Flying_Coins; i++)
        {
            flight.Coins[i] = Ui_Parts.Icon(layer.Transform, "Flying_Coin", Sprite.Coin, Ui_Parts.Centre, Vector2.Zero, Flying_Coin_Size).RectTransform!;
        }

        flight.Target = total_group.Transform.FindDeep("Coins_Total_Icon")!.GameObject.GetComponent<RectTransform>()!;
        flight.Counter = total;
        flight.Counter_Group = total_group.Transform;
        return flight;
    }

    private static Transform Row(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var row = Ui_Parts.Element(parent, name, Ui_Parts.Top, position, size);
        row.GameObject.AddComponent<HorizontalLayout>().Spacing = 16f;
        return row.Transform;
    }

    /// <summary>The fixed 3X offer that the gauge took the place of: it stays hidden, and keeps the coins it would give.</summary>
    private static (GameObject Button, TextLabel Coins) Fixed_Offer(Transform panel)
    {
        var offer = Ui_Parts.Element(panel, "Button_3X", Ui_Parts.Bottom, new Vector2(0f, 30f), new Vector2(400f, 90f));
        Ui_Parts.Paint(offer, Sprite.Pill, Ui_Look.Video);
        var coins = Ui_Parts.Hud_Text(offer.Transform, "Offer_Coins", "0", Ui_Look.Body_Size, Ui_Parts.Centre, Vector2.Zero, new Vector2(360f, 80f));
        return (offer.GameObject, coins);
    }
}
