using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The fade over everything while a level loads: deep violet, and on it the game's logo, which fades
/// along: "ORVO" in white letters with a dark outline and a drop shadow, on a candy-pink badge that
/// stands on a darker edge, over a row of footprints that walk on a beat. It is opaque from the
/// moment it is made, so the very first frame the window shows is already covered.
/// </summary>
public static class Loading_Screen_Builder
{
    private const float Letters_Size = 210f;
    private static readonly Vector2 Badge_Size = new(820f, 300f);
    private const float Badge_Edge = 22f;
    private static readonly Color Badge = Ui_Look.Candy[0];
    private static readonly Color Badge_Edge_Color = Color.FromHex("#B8284A");
    private static readonly Color Letters_Shadow = new(0.12f, 0.04f, 0.22f, 0.55f);
    private const int Step_Count = 4;
    private const float Step_Pitch = 150f;
    private const float Step_Sway = 26f;
    private const float Toe_Out = 0.18f;

    public static Loading_Screen Build(Transform parent)
    {
        var rect = Ui_Parts.Stretched(parent, "Loading_Screen");
        var fade = Ui_Parts.Paint(rect, Sprite.Rectangle, Ui_Look.Loading);
        var logo = Ui_Parts.Element(rect.Transform, "Logo", Ui_Parts.Centre, new Vector2(0f, 140f), new Vector2(900f, 620f));
        var follower = logo.GameObject.AddComponent<Fade_Follower>();
        follower.Source = fade;
        follower.Follower = logo.GameObject.AddComponent<CanvasGroup>();
        Badge_With_Letters(logo.Transform);
        Footprints(logo.Transform);
        var screen = rect.GameObject.AddComponent<Loading_Screen>();
        screen.Start_Black = true;
        return screen;
    }

    private static void Badge_With_Letters(Transform logo)
    {
        var edge = Ui_Parts.Element(logo, "Badge_Edge", Ui_Parts.Top, new Vector2(0f, -Badge_Edge), Badge_Size);
        Ui_Parts.Paint(edge, Sprite.Pill, Badge_Edge_Color);
        Ui_Parts.Soft_Shadow(edge, drop: 18f, softness: 44f);
        var badge = Ui_Parts.Element(logo, "Badge", Ui_Parts.Top, Vector2.Zero, Badge_Size);
        Ui_Parts.Paint(badge, Sprite.Pill, Badge);
        var letters = Ui_Parts.Hud_Text(badge.Transform, "Letters", "ORVO", Letters_Size, Ui_Parts.Centre, new Vector2(0f, 6f), new Vector2(760f, 260f));
        letters.OutlineWidth = 12f;
        var shadow = letters.GameObject.AddComponent<Shadow>();
        shadow.Offset = new Vector2(6f, -16f);
        shadow.Color = Letters_Shadow;
    }

    /// <summary>Left, right, left, right along a row under the badge, toes forward and a little out, each a sole with its heel.</summary>
    private static void Footprints(Transform logo)
    {
        var row = Ui_Parts.Element(logo, "Footprints", Ui_Parts.Bottom, new Vector2(0f, 40f), new Vector2(Step_Pitch * Step_Count, 170f));
        var steps = row.GameObject.AddComponent<Loading_Steps>();
        for (var i = 0; i < Step_Count; i++)
        {
            var left = i % 2 == 0;
            var sway = left ? Step_Sway : -Step_Sway;
            var x = (i - ((Step_Count - 1) * 0.5f)) * Step_Pitch;
            var print = Ui_Parts.Element(row.Transform, "Step_" + (i + 1), Ui_Parts.Centre, new Vector2(x, sway), new Vector2(70f, 140f));
            print.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (-MathF.PI / 2f) + (left ? Toe_Out : -Toe_Out));
            Ui_Parts.Paint(Ui_Parts.Element(print.Transform, "Sole", Ui_Parts.Top, Vector2.Zero, new Vector2(62f, 88f)), Sprite.Pill, Color.White);
            Ui_Parts.Paint(Ui_Parts.Element(print.Transform, "Heel", Ui_Parts.Bottom, Vector2.Zero, new Vector2(44f, 42f)), Sprite.Circle, Color.White);
            steps.Steps.Add(print.GameObject.AddComponent<CanvasGroup>());
        }
    }
}
