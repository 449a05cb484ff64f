using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// What the shop screens and their item buttons share: the opaque ground that takes every press over
/// the level, the header with the coins and a close, the preview's stage, the sideways item lists,
/// and on the buttons the bands laid out by the buttons' edges, the price pills, the worn tick and the locked veil.
/// </summary>
public static class Shop_Parts
{
    /// <summary>The image a preview's texture is shown in, found by the builder that sets the preview up.</summary>
    public const string Preview_Image = "Preview_Image";

    // Opaque: the in-level screen's counters and buttons lie under a shop and must not show through it.
    public static readonly Color Ground = Color.FromHex("#3B2A6E");

    private static readonly Color Veil = new(0.16f, 0.14f, 0.26f, 0.55f);
    private static readonly Color Stage = Color.FromHex("#FCEFF7");

    /// <summary>A full-screen shop root that fades in, on a ground that keeps every press from the level below.</summary>
    public static GameObject Screen(Transform parent, string name)
    {
        var root = Ui_Parts.Screen_Root(parent, name);
        Ui_Parts.Paint(Ui_Parts.Stretched(root.Transform, "Backdrop"), Sprite.Rectangle, Ground, touchable: true);
        return root;
    }

    /// <summary>The title in the middle, the coins top left, the close top right.</summary>
    public static void Header(Transform root, string title, Action close)
    {
        Ui_Parts.Hud_Text(root, "Title", title, Ui_Look.Title_Size, Ui_Parts.Top, new Vector2(0f, -40f), new Vector2(480f, 120f));
        var pill = Ui_Parts.Element(root, "Coins_Pill", Ui_Parts.Top_Left, new Vector2(40f, -44f), new Vector2(300f, 112f));
        Ui_Parts.Paint(pill, Sprite.Pill, Ui_Look.Hud_Pill);
        Ui_Parts.Icon(pill.Transform, "Coin_Icon", Sprite.Coin, Ui_Parts.Centre, new Vector2(-96f, 0f), 84f);
        Ui_Parts.Hud_Text(pill.Transform, "Coins_Indicator", "0", Ui_Look.Number_Size, Ui_Parts.Centre, new Vector2(40f, 0f), new Vector2(200f, 100f))
            .GameObject.AddComponent<Coins_Label>();
        Ui_Parts.Icon_Button(root, "Close_Button", Button_Kind.Skip, Sprite.Close, close, Ui_Parts.Top_Right, new Vector2(-40f, -40f), Ui_Look.Touch_Size);
    }

    /// <summary>A soft stage under the header and the image on it that shows a preview's texture.</summary>
    public static Image Preview(Transform root, Vector2 size)
    {
        var stage = Ui_Parts.Element(root, "Preview_Stage", Ui_Parts.Top, new Vector2(0f, -180f), size);
        Ui_Parts.Paint(stage, Sprite.RoundedRectangle(Ui_Look.Panel_Radius), Stage);
        Ui_Parts.Soft_Shadow(stage);
        return Ui_Parts.Paint(Ui_Parts.Stretched(stage.Transform, Preview_Image, Ui_Look.Panel_Radius / 2f), Sprite.Rectangle, Color.White);
    }

    /// <summary>A sideways scrolling row of item buttons inside a panel of the given height, masked to the panel's inside.</summary>
    public static (ScrollView Scroll, Transform Content) Sideways_List(RectTransform panel, float height)
    {
        var scroll = panel.GameObject.AddComponent<ScrollView>();
        scroll.Axis = ScrollAxis.Horizontal;
        var viewport = Ui_Parts.Stretched(panel.Transform, "Viewport", 10f);
        viewport.GameObject.AddComponent<RectMask>();
        var content = RectTransform.Create("Content", viewport.Transform);
        content.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, height - 20f));
        var row = content.GameObject.AddComponent<HorizontalLayout>();
        row.FitContentWidth = true;
        row.Spacing = 24f;
        row.Padding = new UiPadding(20f, 20f, 0f, 0f);
        scroll.Viewport = viewport;
        scroll.Content = content;
        return (scroll, content.Transform);
    }

    /// <summary>A band across a button between two heights, as shares of its height, inset at the sides.</summary>
    public static RectTransform Band(Transform parent, string name, float from, float to, float inset)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = new Vector2(0f, from);
        rect.AnchorMax = new Vector2(1f, to);
        rect.SizeDelta = new Vector2(-2f * inset, -2f * inset);
        return rect;
    }

    /// <summary>A hidden pill at the foot of a button in its colour, with a white label between the icons it has, laid out in a row.</summary>
    public static (GameObject View, TextLabel Label) Pill(Transform parent, string name, Color color, Sprite? before, string text, Sprite? after)
    {
        var pill = Band(parent, name, 0.03f, 0.24f, 20f);
        Ui_Parts.Paint(pill, Sprite.Pill, color);
        pill.GameObject.AddComponent<HorizontalLayout>().Spacing = 10f;
        Pill_Icon(pill.Transform, before);
        var label = Ui_Parts.Hud_Text(pill.Transform, "Label", text, Ui_Look.Body_Size, Ui_Parts.Centre, Vector2.Zero, new Vector2(200f, 90f));
        Pill_Icon(pill.Transform, after);
        pill.GameObject.SetActive(false);
        return (pill.GameObject, label);
    }

    /// <summary>A green tick in the button's upper right corner: the item is worn.</summary>
    public static GameObject Worn_Tick(Transform button)
    {
        var badge = Ui_Parts.Element(button, "In_Use_View", Ui_Parts.Top_Right, new Vector2(-8f, -8f), new Vector2(86f, 86f));
        Ui_Parts.Paint(badge, Sprite.Circle, Ui_Look.Go);
        Ui_Parts.Icon(badge.Transform, "Tick", Sprite.Check, Ui_Parts.Centre, Vector2.Zero, 56f);
        return badge.GameObject;
    }

    /// <summary>A dark veil with a padlock over the button's face, inset like the face: the item is not had yet.</summary>
    public static RectTransform Locked_Veil(Transform button, float inset)
    {
        var veil = Ui_Parts.Stretched(button, "Locked_View", inset);
        Ui_Parts.Paint(veil, Sprite.RoundedRectangle(Ui_Look.Panel_Radius - 6f), Veil);
        Ui_Parts.Icon(veil.Transform, "Lock", Sprite.Lock, Ui_Parts.Centre, Vector2.Zero, 110f);
        return veil;
    }

    private static void Pill_Icon(Transform pill, Sprite? icon)
    {
        if (icon is { } sprite)
        {
            Ui_Parts.Icon(pill, "Icon", sprite, Ui_Parts.Centre, Vector2.Zero, 56f);
        }
    }
}
