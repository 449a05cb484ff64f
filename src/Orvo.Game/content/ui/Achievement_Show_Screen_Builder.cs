using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The new item: its name and its picture on a soft disc in a white panel, and under it the one offer
/// its state asks for: a violet video button with a grey skip that shows after a moment, a green
/// claim, or a gold buy-now under the gold price with a grey pass under it, there at once.
/// </summary>
public static class Achievement_Show_Screen_Builder
{
    private const float Disc_Size = 560f;

    private static readonly Vector2 Big_Button = new(640f, 170f);
    private static readonly Vector2 Action_Position = new(0f, -430f);
    private static readonly Vector2 Skip_Button = new(440f, 120f);
    private static readonly Vector2 Skip_Position = new(0f, -610f);

    public static Achievement_Show_Screen Build(Transform parent)
    {
        var frame = Ui_Parts.Overlay(parent, "Achievement_Show_Screen", new Vector2(0f, 130f), new Vector2(880f, 840f));
        var screen = frame.Root.AddComponent<Achievement_Show_Screen>();
        Ui_Parts.Hud_Text(frame.Root.Transform, "Title", "NEW ITEM!", Ui_Look.Title_Size, Ui_Parts.Centre, new Vector2(0f, 660f), new Vector2(1000f, 140f));
        screen.Item_Name_Text = Ui_Parts.Text(frame.Panel, "Item_Name", "", Ui_Look.Number_Size, Ui_Parts.Top, new Vector2(0f, -40f), new Vector2(800f, 100f));
        var disc = Ui_Parts.Element(frame.Panel, "Item_Disc", Ui_Parts.Top, new Vector2(0f, -160f), new Vector2(Disc_Size, Disc_Size));
        Ui_Parts.Paint(disc, Sprite.Circle, Ui_Look.Panel_Inset);
        screen.Item_Image = Ui_Parts.Icon(disc.Transform, "Item_Image", Sprite.Star, Ui_Parts.Centre, Vector2.Zero, Disc_Size - 40f);
        screen.Info_Text = Ui_Parts.Text(frame.Panel, "Info_Text", "", Ui_Look.Number_Size, Ui_Parts.Bottom, new Vector2(0f, 30f), new Vector2(600f, 90f), Ui_Look.Gold);

        screen.RV_Claim_Buttons = Group(frame.Root, "RV_Claim_Buttons");
        Ui_Parts.Button(screen.RV_Claim_Buttons.Transform, "Watch_Ad_Button", Button_Kind.Video, "GET IT", screen.Watch_Ad_Clicked, Ui_Parts.Centre, Action_Position, Big_Button);
        var skip = Ui_Parts.Button(screen.RV_Claim_Buttons.Transform, "Skip_Button", Button_Kind.Skip, "NO THANKS", screen.Skip_Clicked, Ui_Parts.Centre, Skip_Position, Skip_Button);
        screen.RV_Skip_Button = skip.GameObject.AddComponent<Delay_Show_Element>();
        screen.Free_Claim_Buttons = Group(frame.Root, "Free_Claim_Buttons");
        Ui_Parts.Button(screen.Free_Claim_Buttons.Transform, "Claim_Button", Button_Kind.Go, "CLAIM", screen.Claim_Clicked, Ui_Parts.Centre, Action_Position, Big_Button);
        screen.Buy_Now_Buttons = Group(frame.Root, "Buy_Now_Buttons");
        Ui_Parts.Button(screen.Buy_Now_Buttons.Transform, "Buy_Now_Button", Button_Kind.Coins, "BUY NOW", screen.Buy_Now_Clicked, Ui_Parts.Centre, Action_Position, Big_Button);

        // Without a way past it, a player short of coins who turns the coin offer down would be held here for good.
        Ui_Parts.Button(screen.Buy_Now_Buttons.Transform, "Pass_Button", Button_Kind.Skip, "NOT NOW", screen.Skip_Clicked, Ui_Parts.Centre, Skip_Position, Skip_Button);
        frame.Root.SetActive(false);
        return screen;
    }

    private static GameObject Group(GameObject root, string name)
    {
        var group = Ui_Parts.Stretched(root.Transform, name).GameObject;
        group.SetActive(false);
        return group;
    }
}
