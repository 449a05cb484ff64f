using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The completed level: the coins earned and the finish multiplier, the reward gauge with the
/// coins its needle offers, the violet claim button and, after a moment, the grey skip; once the
/// reward is paid, a green continue.
/// </summary>
public static class Level_Completed_Screen_Builder
{
    private static readonly Vector2 Big_Button = new(640f, 170f);
    private static readonly Vector2 Skip_Button = new(440f, 120f);
    private static readonly Vector2 Claim_Position = new(0f, -520f);

    public static Level_Completed_Screen Build(Transform parent)
    {
        var frame = Ui_Parts.Overlay(parent, "Level_Completed_Screen", new Vector2(0f, 60f), new Vector2(920f, 900f));
        var screen = frame.Root.AddComponent<Level_Completed_Screen>();
        Ui_Parts.Hud_Text(frame.Root.Transform, "Title", "LEVEL COMPLETE!", Ui_Look.Title_Size, Ui_Parts.Centre, new Vector2(0f, 640f), new Vector2(1000f, 140f));
        Ui_Parts.Text(frame.Panel, "Earned_Caption", "COINS EARNED", Ui_Look.Small_Size, Ui_Parts.Top, new Vector2(0f, -48f), new Vector2(800f, 50f), Ui_Look.Ink_Soft);
        (screen.Earned_Coins, screen.Finish_Multiply_Text) = Earned_Row(frame.Panel);
        screen.RV_Gauge_Claimer = Gauge_Builder.Build(frame.Panel, new Vector2(0f, -230f));
        screen.RV_Gauge_Claimer.Instant_Offer_Amount = Coin_Amount(frame.Panel, "Instant_Offer", new Vector2(0f, -630f));
        (screen.Button_3X, screen.Offer_Coins) = Fixed_Offer(frame.Panel);
        screen.Offer_Buttons = Ui_Parts.Stretched(frame.Root.Transform, "Offer_Buttons").GameObject;
        Ui_Parts.Text(screen.Offer_Buttons.Transform, "Hint", "Tap CLAIM to stop the needle", Ui_Look.Small_Size, Ui_Parts.Centre, new Vector2(0f, -300f), new Vector2(800f, 50f), Ui_Look.Ink_Soft);
        Ui_Parts.Button(screen.Offer_Buttons.Transform, "Claim_Button", Button_Kind.Video, "CLAIM", screen.RV_Gauge_Claimer.Offer_Clicked, Ui_Parts.Centre, Claim_Position, Big_Button);
        var skip = Ui_Parts.Button(screen.Offer_Buttons.Transform, "Skip_Button", Button_Kind.Skip, "NO THANKS", screen.Next_Clicked, Ui_Parts.Centre, new Vector2(0f, -700f), Skip_Button);
        screen.RV_Skip_Button = skip.GameObject.AddComponent<Delay_Show_Element>();
        screen.After_Offer_Buttons = Ui_Parts.Stretched(frame.Root.Transform, "After_Offer_Buttons").GameObject;
        Ui_Parts.Button(screen.After_Offer_Buttons.Transform, "Continue_Button", Button_Kind.Go, "CONTINUE", screen.Next_Clicked, Ui_Parts.Centre, Claim_Position, Big_Button);
        frame.Root.AddComponent<Held_Back_Screen>().Hold_Time = Held_Back_Screen.Finish_Seen_Time;
        frame.Root.SetActive(false);
        return screen;
    }

    /// <summary>The coins earned, then the finish multiplier in a gold badge.</summary>
    private static (TextLabel Earned, TextLabel Multiplier) Earned_Row(Transform panel)
    {
        var row = Row(panel, "Earned_Row", new Vector2(0f, -100f));
        var earned = Coin_Amount_In(row, "Earned_Coins");
        var badge = Ui_Parts.Element(row, "Finish_Multiply_Badge", Ui_Parts.Centre, Vector2.Zero, new Vector2(150f, 84f));
        Ui_Parts.Paint(badge, Sprite.Pill, Ui_Look.Gold);
        var multiplier = Ui_Parts.Hud_Text(badge.Transform, "Finish_Multiply_Text", "1X", Ui_Look.Body_Size, Ui_Parts.Centre, Vector2.Zero, new Vector2(130f, 84f));
        multiplier.OutlineWidth = Ui_Look.Button_Outline;
        return (earned, multiplier);
    }

    private static TextLabel Coin_Amount(Transform panel, string name, Vector2 position) => Coin_Amount_In(Row(panel, name + "_Row", position), name + "_Amount");

    private static TextLabel Coin_Amount_In(Transform row, string name)
    {
        Ui_Parts.Icon(row, name + "_Coin", Sprite.Coin, Ui_Parts.Centre, Vector2.Zero, 80f);
        return Ui_Parts.Text(row, name, "0", Ui_Look.Number_Size, Ui_Parts.Centre, Vector2.Zero, new Vector2(100f, 100f));
    }

    private static Transform Row(Transform panel, string name, Vector2 position)
    {
        var row = Ui_Parts.Element(panel, name, Ui_Parts.Top, position, new Vector2(860f, 100f));
        row.GameObject.AddComponent<HorizontalLayout>().Spacing = 20f;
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
