using System.Numerics;
using Orvo.Engine.Animation;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The reward gauge: a half dial of three bands, x2 grey at the sides, x3 blue, x5 gold in the
/// middle, at the very angles the gauge reads, and a needle that swings smoothly across them. The
/// needle reaches only into the inner edge of the bands and their labels sit in the outer edge,
/// drawn over it, so no label is ever hidden; the band under the needle is lit.
/// Angles count anticlockwise from straight up, as the needle's rotation does.
/// </summary>
public static class Gauge_Builder
{
    private const float Radius = 320f;
    private const float Ring_Width = 124f;
    private const float Needle_Width = 26f;
    private const float Swing = 82f;
    private const float Swing_Time = 1.8f;
    private const float Hub_Size = 84f;

    // From the hub into the inner half of the bands, short of the labels in their outer half.
    private const float Needle_Length = Radius - Ring_Width + 40f;
    private const float Label_Radius = Radius - 40f;
    private static readonly Vector2 Label_Box = new(110f, 60f);

    public static RV_Gauge_Claimer Build(Transform parent, Vector2 position)
    {
        var gauge = Ui_Parts.Element(parent, "RV_Gauge_Claimer", Ui_Parts.Top, position, new Vector2(2f * Radius, Radius + 50f));
        var dial = Ui_Parts.Element(gauge.Transform, "Dial", Ui_Parts.Bottom, new Vector2(0f, 40f), Vector2.Zero);
        var bands = gauge.GameObject.AddComponent<Gauge_Bands>();
        bands.Bands =
        [
            (Band(dial.Transform, "Band_X2", Ui_Look.Band_X2, -90f, 90f), 2),
            (Band(dial.Transform, "Band_X3_Left", Ui_Look.Band_X3, RV_Gauge_Claimer.Gold_Edge, RV_Gauge_Claimer.Blue_Edge), 3),
            (Band(dial.Transform, "Band_X3_Right", Ui_Look.Band_X3, -RV_Gauge_Claimer.Blue_Edge, -RV_Gauge_Claimer.Gold_Edge), 3),
            (Band(dial.Transform, "Band_X5", Ui_Look.Band_X5, -RV_Gauge_Claimer.Gold_Edge, RV_Gauge_Claimer.Gold_Edge), 5),
        ];
        Disc(dial.Transform, "Inner", 2f * (Radius - Ring_Width), Ui_Look.Panel);
        var claimer = gauge.GameObject.AddComponent<RV_Gauge_Claimer>();
        claimer.Indicator_Animator = Needle(dial.Transform);
        Disc(dial.Transform, "Hub", Hub_Size, Ui_Look.Ink);
        bands.Gauge = claimer;
        bands.Labels =
        [
            (Band_Label(dial.Transform, "x2", 73f), 2),
            (Band_Label(dial.Transform, "x3", 37.5f), 3),
            (Band_Label(dial.Transform, "x5", 0f), 5),
            (Band_Label(dial.Transform, "x3", -37.5f), 3),
            (Band_Label(dial.Transform, "x2", -73f), 2),
        ];
        return claimer;
    }

    /// <summary>A radial fill sweeps clockwise from twelve o'clock, so the disc is turned to start it at the band's left edge.</summary>
    private static Image Band(Transform dial, string name, Color color, float from, float to)
    {
        var image = Disc(dial, name, 2f * Radius, color);
        image.FillMethod = FillMethod.Radial;
        image.FillAmount = (to - from) / 360f;
        image.Transform.LocalEulerAngles = new Vector3(0f, 0f, to);
        return image;
    }

    private static Image Disc(Transform dial, string name, float size, Color color) =>
        Ui_Parts.Paint(Ui_Parts.Element(dial, name, Ui_Parts.Centre, Vector2.Zero, new Vector2(size, size)), Sprite.Circle, color);

    private static TextLabel Band_Label(Transform dial, string text, float angle)
    {
        var along = Orvo_Utils.Rotate(new Vector2(0f, Label_Radius), angle);
        var label = Ui_Parts.Hud_Text(dial, "Label_" + text, text, Ui_Look.Body_Size, Ui_Parts.Centre, along, Label_Box);
        label.OutlineWidth = 3f;
        return label;
    }

    /// <summary>The needle turns about its foot at the hub; its animator swings it and the gauge reads where it points.</summary>
    private static Animator Needle(Transform dial)
    {
        var needle = RectTransform.Create("Needle", dial);
        needle.Place(Ui_Parts.Centre, new Vector2(0.5f, Needle_Width * 0.5f / Needle_Length), Vector2.Zero, new Vector2(Needle_Width, Needle_Length));
        Ui_Parts.Paint(needle, Sprite.Pill, Ui_Look.Ink);
        Ui_Parts.Soft_Shadow(needle, drop: 6f, softness: 12f);
        var animator = needle.GameObject.AddComponent<Animator>();
        var swing = AnimationCurve.Smooth(new Keyframe(0f, -Swing), new Keyframe(Swing_Time * 0.5f, Swing), new Keyframe(Swing_Time, -Swing));
        animator.AddLayer("Base", 1f);
        animator.AddState(0, "Swing", new AnimationClip("Needle_Swing", Swing_Time).AddCurve("", AnimatedProperty.LocalEulerAnglesZ, swing));
        return animator;
    }
}
