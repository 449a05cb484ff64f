using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The in-level screen: the coin counter top left and the ticket counter top right in pills that
/// grow with their digits, the progress bar across the top, the settings button, the shop button while the walker waits for the start, the praise words
/// in the middle and the three buttons that level sections ask for.
/// </summary>
public static class Game_Screen_Builder
{
    private const float Pill_Height = 112f;
    private const float Pill_Icon = 84f;
    private static readonly Vector2 Bar_Size = new(600f, 44f);
    internal const float Pill_Margin = 32f;
    private static readonly string[] Praise = ["NICE!", "GREAT!", "AWESOME!", "PERFECT!"];
    private static readonly Color[] Praise_Colors = [Ui_Look.Candy[4], Ui_Look.Candy[1], Ui_Look.Candy[5], Ui_Look.Candy[0]];

    public static Game_Screen Build(Transform parent, Settings_Popup settings, Action show_shop)
    {
        var root = Ui_Parts.Screen_Root(parent, "Game_Screen");
        var screen = root.AddComponent<Game_Screen>();
        (screen.Coins_Indicator_Group, screen.Coins_Indicator) = Counter(root.Transform, "Coins", Sprite.Coin, Ui_Parts.Top_Left, new Vector2(Pill_Margin, -Pill_Margin));
        (screen.Tickets_Indicator_Group, screen.Tickets_Indicator) = Counter(root.Transform, "Tickets", Sprite.Ticket, Ui_Parts.Top_Right, new Vector2(-Pill_Margin, -Pill_Margin));
        screen.Progress_Bar = Progress_Bar(root.Transform);
        Ui_Parts.Icon_Button(root.Transform, "Settings_Button", Button_Kind.Skip, Sprite.Gear, settings.Show_Popup, Ui_Parts.Top_Right, new Vector2(-Ui_Look.Margin, -190f), Ui_Look.Touch_Size);
        screen.Shop_Button = Ui_Parts.Button(root.Transform, "Shop_Button", Button_Kind.Coins, "SHOP", show_shop, Ui_Parts.Top_Left, new Vector2(Ui_Look.Margin, -190f), new Vector2(240f, Ui_Look.Touch_Size)).GameObject;
        screen.Action_Words = Action_Words(root.Transform);
        screen.Rotate_Button = Ui_Parts.Icon_Button(root.Transform, "Rotate_Button", Button_Kind.Skip, Sprite.Arrow, screen.Rotate_Button_Clicked, Ui_Parts.Bottom_Left, new Vector2(Ui_Look.Margin, 260f), 140f).GameObject;
        screen.Next_Button = Ui_Parts.Button(root.Transform, "Next_Button", Button_Kind.Go, "NEXT", screen.Next_Button_Clicked, Ui_Parts.Bottom_Right, new Vector2(-Ui_Look.Margin, 260f), new Vector2(320f, 140f)).GameObject;
        screen.Tap_To_Start_Button = Ui_Parts.Button(root.Transform, "Tap_To_Start_Button", Button_Kind.Go, "TAP TO START", screen.Start_Button_Clicked, Ui_Parts.Bottom, new Vector2(0f, 440f), new Vector2(680f, 170f)).GameObject;
        screen.Rotate_Button.SetActive(false);
        screen.Next_Button.SetActive(false);
        screen.Tap_To_Start_Button.SetActive(false);
        screen.Shop_Button.SetActive(false);
        root.SetActive(false);
        return screen;
    }

    /// <summary>
    /// A pill of icon and number; anchored at its outer corner, it grows inwards as the number gets
    /// longer. Two pills of seven digits still leave a gap between them. The result screen shows the
    /// coin total in the same pill.
    /// </summary>
    internal static (HorizontalLayout Group, TextLabel Indicator) Counter(Transform parent, string name, Sprite icon, Vector2 corner, Vector2 position)
    {
        var pill = Ui_Parts.Element(parent, name + "_Indicator_Group", corner, position, new Vector2(Pill_Height * 2f, Pill_Height));
        Ui_Parts.Paint(pill, Sprite.Pill, Ui_Look.Hud_Pill);
        var group = pill.GameObject.AddComponent<HorizontalLayout>();
        group.FitContentWidth = true;
        group.Spacing = 10f;
        group.Padding = new UiPadding(10f, 30f, 0f, 0f);
        Ui_Parts.Icon(pill.Transform, name + "_Icon", icon, Ui_Parts.Centre, Vector2.Zero, Pill_Icon);
        var indicator = Ui_Parts.Hud_Text(pill.Transform, name + "_Indicator", "0", Ui_Look.Number_Size, Ui_Parts.Centre, Vector2.Zero, new Vector2(100f, Pill_Height));
        return (group, indicator);
    }

    /// <summary>The walker fills the bar; the screen only gives it its place.</summary>
    private static Progress_Bar Progress_Bar(Transform parent)
    {
        var bar = Ui_Parts.Element(parent, "Progress_Bar", Ui_Parts.Top, new Vector2(0f, -178f), Bar_Size);
        Ui_Parts.Paint(bar, Sprite.Pill, Ui_Look.Hud_Pill);
        var fill = Ui_Parts.Stretched(bar.Transform, "Progress_Fill", 6f);
        var image = Ui_Parts.Paint(fill, Sprite.Pill, Ui_Look.Go);
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        var progress_bar = bar.GameObject.AddComponent<Progress_Bar>();
        progress_bar.Progress_Fill = image;
        return progress_bar;
    }

    private static Action_Words Action_Words(Transform parent)
    {
        var words = Ui_Parts.Element(parent, "Action_Words", Ui_Parts.Centre, new Vector2(0f, 260f), new Vector2(900f, 160f));
        for (var i = 0; i < Praise.Length; i++)
        {
            var word = Ui_Parts.Hud_Text(words.Transform, Praise[i], Praise[i], Ui_Look.Title_Size, Ui_Parts.Centre, Vector2.Zero, new Vector2(900f, 160f));
            word.Color = Praise_Colors[i];
            word.OutlineWidth = 8f;
            word.GameObject.SetActive(false);
        }

        return words.GameObject.AddComponent<Action_Words>();
    }
}
