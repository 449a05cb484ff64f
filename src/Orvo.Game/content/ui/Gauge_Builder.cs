using System.Numerics;
using Orvo.Engine.Animation;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The reward gauge: a half dial of three bands, x2 grey at the sides, x3 blue, x5 gold in the
/// middle, at the very angles the gauge reads, and a needle that swings smoothly across them.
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

    public static RV_Gauge_Claimer Build(Transform parent, Vector2 position)
    {
        var gauge = Ui_Parts.Element(parent, "RV_Gauge_Claimer", Ui_Parts.Top, position, new Vector2(2f * Radius, Radius + 50f));
        var dial = Ui_Parts.Element(gauge.Transform, "Dial", Ui_Parts.Bottom, new Vector2(0f, 40f), Vector2.Zero);
        Band(dial.Transform, "Band_X2", Ui_Look.Band_X2, -90f, 90f);
        Band(dial.Transform, "Band_X3_Left", Ui_Look.Band_X3, RV_Gauge_Claimer.Gold_Edge, RV_Gauge_Claimer.Blue_Edge);
        Band(dial.Transform, "Band_X3_Right", Ui_Look.Band_X3, -RV_Gauge_Claimer.Blue_Edge, -RV_Gauge_Claimer.Gold_Edge);
        Band(dial.Transform, "Band_X5", Ui_Look.Band_X5, -RV_Gauge_Claimer.Gold_Edge, RV_Gauge_Claimer.Gold_Edge);
        Disc(dial.Transform, "Inner", 2f * (Radius - Ring_Width), Ui_Look.Panel);
        Band_Label(dial.Transform, "x2", 73f);
        Band_Label(dial.Transform, "x3", 37.5f);
        Band_Label(dial.Transform, "x5", 0f);
        Band_Label(dial.Transform, "x3", -37.5f);
        Band_Label(dial.Transform, "x2", -73f);
        var claimer = gauge.GameObject.AddComponent<RV_Gauge_Claimer>();
        claimer.Indicator_Animator = Needle(dial.Transform);
        Disc(dial.Transform, "Hub", Hub_Size, Ui_Look.Ink);
        return claimer;
    }

    /// <summary>A radial fill sweeps clockwise from twelve o'clock, so the disc is turned to start it at the band's left edge.</summary>
    private static void Band(Transform dial, string name, Color color, float from, float to)
    {
        var image = Disc(dial, name, 2f * Radius, color);
        image.FillMethod = FillMethod.Radial;
        image.FillAmount = (to - from) / 360f;
        image.Transform.LocalEulerAngles = new Vector3(0f, 0f, to);
    }

    private static Image Disc(Transform dial, string name, float size, Color color) =>
        Ui_Parts.Paint(Ui_Parts.Element(dial, name, Ui_Parts.Centre, Vector2.Zero, new Vector2(size, size)), Sprite.Circle, color);

    private static void Band_Label(Transform dial, string text, float angle)
    {
        var along = Orvo_Utils.Rotate(new Vector2(0f, Radius - (Ring_Width * 0.5f)), angle);
        var label = Ui_Parts.Hud_Text(dial, "Label_" + text, text, Ui_Look.Body_Size, Ui_Parts.Centre, along, new Vector2(110f, 70f));
        label.OutlineWidth = 3f;
    }

    /// <summary>The needle turns about its foot at the hub; its animator swings it and the gauge reads where it points.</summary>
    private static Animator Needle(Transform dial)
    {
        var needle = RectTransform.Create("Needle", dial);
        needle.Place(Ui_Parts.Centre, new Vector2(0.5f, Needle_Width * 0.5f / (Radius - 16f)), Vector2.Zero, new Vector2(Needle_Width, Radius - 16f));
        Ui_Parts.Paint(needle, Sprite.Pill, Ui_Look.Ink);
        Ui_Parts.Soft_Shadow(needle, drop: 6f, softness: 12f);
        var animator = needle.GameObject.AddComponent<Animator>();
        var swing = AnimationCurve.Smooth(new Keyframe(0f, -Swing), new Keyframe(Swing_Time * 0.5f, Swing), new Keyframe(Swing_Time, -Swing));
        animator.AddLayer("Base", 1f);
        animator.AddState(0, "Swing", new AnimationClip("Needle_Swing", Swing_Time).AddCurve("", AnimatedProperty.LocalEulerAnglesZ, swing));
        return animator;
    }
}
