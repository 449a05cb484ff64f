using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The building blocks of every screen: elements pinned to a point of their parent, texts, buttons
/// of each kind, and the overlay of a popup. An element's pivot is the point it is pinned to, so a
/// position is measured from that edge or corner of the parent.
/// </summary>
public static class Ui_Parts
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Top_Left = new(0f, 1f);
    public static readonly Vector2 Top_Right = new(1f, 1f);
    public static readonly Vector2 Bottom_Left = Vector2.Zero;
    public static readonly Vector2 Bottom_Right = new(1f, 0f);

    private const float Edge_Depth = 14f;
    private const float Big_Button_Height = 150f;
    private const float Content_Spacing = 18f;
    private const float Label_Darkening = 0.55f;

    public static RectTransform Element(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Place(anchor, anchor, position, size);
        return rect;
    }

    /// <summary>An element over the whole of its parent, less an inset on every side.</summary>
    public static RectTransform Stretched(Transform parent, string name, float inset = 0f)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch(inset);
        return rect;
    }

    /// <summary>Images take no touches unless asked: most of them are decoration on something that does.</summary>
    public static Image Paint(RectTransform rect, Sprite sprite, Color color, bool touchable = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = touchable;
        return image;
    }

    public static Image Icon(Transform parent, string name, Sprite icon, Vector2 anchor, Vector2 position, float size, Color? tint = null) =>
        Paint(Element(parent, name, anchor, position, new Vector2(size, size)), icon, tint ?? Color.White);

    public static Shadow Soft_Shadow(RectTransform rect, float drop = 10f, float softness = 24f)
    {
        var shadow = rect.GameObject.AddComponent<Shadow>();
        shadow.Offset = new Vector2(0f, -drop);
        shadow.Softness = softness;
        return shadow;
    }

    /// <summary>Dark text on a panel; it shrinks rather than spill out of its box.</summary>
    public static TextLabel Text(Transform parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box, Color? color = null)
    {
        var label = Element(parent, name, anchor, position, box).GameObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? Ui_Look.Ink;
        label.AutoShrink = true;
        return label;
    }

    /// <summary>White text with a dark outline, readable over any part of the level.</summary>
    public static TextLabel Hud_Text(Transform parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var label = Text(parent, name, text, size, anchor, position, box, Color.White);
        Outline(label, Ui_Look.Outline, Ui_Look.Hud_Outline);
        return label;
    }

    /// <summary>
    /// A rounded button of its kind's colour with a darker bottom edge, its label (and icon: a video
    /// always shows the play icon) centred on its face; the press punches it and clicks.
    /// </summary>
    public static Button Button(Transform parent, string name, Button_Kind kind, string text, Action pressed, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = Button_Face(parent, name, kind, Sprite.RoundedRectangle(Ui_Look.Button_Radius), pressed, anchor, position, size);
        var content = button.GameObject.AddComponent<HorizontalLayout>();
        content.Spacing = Content_Spacing;
        var fontSize = size.Y >= Big_Button_Height ? Ui_Look.Number_Size : Ui_Look.Body_Size;
        if (kind == Button_Kind.Video)
        {
            Icon(button.Transform, "Play_Icon", Sprite.Play, Centre, Vector2.Zero, fontSize);
        }

        var label = Text(button.Transform, "Label", text, fontSize, Centre, Vector2.Zero, new Vector2(size.X, size.Y - Edge_Depth), Color.White);
        Outline(label, Darker(Ui_Look.Button_Color(kind)), Ui_Look.Button_Outline);
        return button;
    }

    /// <summary>A round button that shows only an icon.</summary>
    public static Button Icon_Button(Transform parent, string name, Button_Kind kind, Sprite icon, Action pressed, Vector2 anchor, Vector2 position, float size)
    {
        var button = Button_Face(parent, name, kind, Sprite.Circle, pressed, anchor, position, new Vector2(size, size));
        Icon(button.Transform, "Icon", icon, Centre, Vector2.Zero, size * 0.5f);
        return button;
    }

    /// <summary>The grey close button in a panel's upper right corner.</summary>
    public static Button Close_Button(Transform panel, Action pressed) =>
        Icon_Button(panel, "Close_Button", Button_Kind.Skip, Sprite.Close, pressed, Top_Right, new Vector2(-24f, -24f), Ui_Look.Touch_Size);

    /// <summary>A light square switch on a panel; its coloured icon is returned, for the switch to dim when off.</summary>
    public static Image Tile_Button(Transform parent, string name, Sprite icon, Color icon_color, Action pressed, Vector2 anchor, Vector2 position, float size)
    {
        var rect = Element(parent, name, anchor, position, new Vector2(size, size));
        Paint(rect, Sprite.RoundedRectangle(Ui_Look.Panel_Radius), Ui_Look.Panel_Inset, touchable: true);
        Pressable(rect, pressed, Edge_Depth);
        return Icon(rect.Transform, name + "_Icon", icon, Centre, Vector2.Zero, size * 0.62f, icon_color);
    }

    /// <summary>An icon that is itself the thing to press, with no face under it.</summary>
    public static Button Icon_Press(Transform parent, string name, Sprite icon, Color color, Action pressed, Vector2 anchor, Vector2 position, float size)
    {
        var rect = Element(parent, name, anchor, position, new Vector2(size, size));
        Paint(rect, icon, color, touchable: true);
        return Pressable(rect, pressed, 0f);
    }

    /// <summary>A full-screen root that fades in whenever it is shown.</summary>
    public static GameObject Screen_Root(Transform parent, string name)
    {
        var root = Stretched(parent, name).GameObject;
        var motion = root.AddComponent<Appear_Motion>();
        motion.Canvas_Group = root.AddComponent<CanvasGroup>();
        return root;
    }

    /// <summary>A popup: a dimmed backdrop that keeps touches from what lies below, and a white panel that pops up.</summary>
    public static Popup_Frame Overlay(Transform parent, string name, Vector2 panel_position, Vector2 panel_size)
    {
        var root = Screen_Root(parent, name);
        Paint(Stretched(root.Transform, "Backdrop"), Sprite.Rectangle, Ui_Look.Backdrop, touchable: true);
        var panel = Element(root.Transform, "Panel", Centre, panel_position, panel_size);
        Paint(panel, Sprite.RoundedRectangle(Ui_Look.Panel_Radius), Ui_Look.Panel, touchable: true);
        Soft_Shadow(panel, drop: 16f, softness: 40f);
        root.GetComponent<Appear_Motion>()!.Panel = panel.Transform;
        return new Popup_Frame(root, panel.Transform);
    }

    private static Button Button_Face(Transform parent, string name, Button_Kind kind, Sprite shape, Action pressed, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Element(parent, name, anchor, position, size);
        Paint(rect, shape, Ui_Look.Button_Color(kind), touchable: true);
        Soft_Shadow(rect, drop: 8f, softness: 18f);
        return Pressable(rect, pressed, Edge_Depth);
    }

    private static Button Pressable(RectTransform rect, Action pressed, float edge_depth)
    {
        var button = rect.GameObject.AddComponent<Button>();
        button.EdgeDepth = edge_depth;
        button.Clicked += pressed;
        rect.GameObject.AddComponent<Press_Feedback>();
        return button;
    }

    private static void Outline(TextLabel label, Color color, float width)
    {
        label.OutlineColor = color;
        label.OutlineWidth = width;
    }

    private static Color Darker(Color color) =>
        new(color.R * Label_Darkening, color.G * Label_Darkening, color.B * Label_Darkening, color.A);
}
