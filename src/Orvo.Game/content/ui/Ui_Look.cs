/*
 * Holds the shared sizes and colours that the screen builders and Ui_Parts read while they
 * assemble elements, so one edit here restyles several screens. The values are fixed and hold no
 * state; the one decision is Button_Color, which turns a button's kind into its face colour.
 * Ui_Parts then derives the label's outline from that same colour.
 */
using Orvo.Engine.Core;

namespace Orvo.Game;

/// <summary>The colours and sizes every screen is built with, in canvas units of the 1080 × 1920 layout.</summary>
public static class Ui_Look
{
    /// <summary>The game's name on the home and loading screens.</summary>
    public const float Logo_Size = 144f;
    public const float Title_Size = 96f;
    /// <summary>
    /// Ui_Parts.Button gives this size to labels on buttons at least 150 units high and Body_Size
    /// to lower ones; a video button's play icon follows the same choice.
    /// </summary>
    public const float Number_Size = 72f;
    public const float Body_Size = 48f;
    public const float Small_Size = 36f;

    public const float Panel_Radius = 24f;
    public const float Button_Radius = 36f;
    public const float Hud_Outline = 5f;
    public const float Button_Outline = 3f;
    public const float Margin = 40f;
    public const float Touch_Size = 120f;

    public static readonly Color Go = Color.FromHex("#35C46A");
    public static readonly Color Gold = Color.FromHex("#FFB627");
    public static readonly Color Video = Color.FromHex("#8B5CF6");
    public static readonly Color Skip = Color.FromHex("#A3ACB9");
    public static readonly Color Panel = Color.White;
    public static readonly Color Panel_Inset = Color.FromHex("#EEF1F6");
    public static readonly Color Star_Off = Color.FromHex("#D6DBE4");
    public static readonly Color Ink = Color.FromHex("#2B2D42");
    public static readonly Color Ink_Soft = Color.FromHex("#7A8194");
    public static readonly Color Outline = Color.FromHex("#1E1B2E");
    /// <summary>
    /// The alpha of 0.62 only dims what lies below; touches are stopped by the backdrop image being
    /// touchable, not by its opacity.
    /// </summary>
    public static readonly Color Backdrop = new(0.06f, 0.05f, 0.12f, 0.62f);
    public static readonly Color Hud_Pill = new(0.08f, 0.07f, 0.16f, 0.45f);
    public static readonly Color Loading = Color.FromHex("#4B2A9A");
    public static readonly Color Ad_Cover = Color.FromHex("#16131F");

    public static readonly Color Band_X2 = Color.FromHex("#A3ACB9");
    public static readonly Color Band_X3 = Color.FromHex("#3FA9F5");
    public static readonly Color Band_X5 = Color.FromHex("#FFC233");

    /// <summary>Candy colours of the praise words and the confetti.</summary>
    public static readonly Color[] Candy =
    [
        Color.FromHex("#FF4D6D"),
        Color.FromHex("#FFD23F"),
        Color.FromHex("#2EC4B6"),
        Color.FromHex("#9B5DE5"),
        Color.FromHex("#4CC9F0"),
        Color.FromHex("#FF8C42"),
    ];

    /// <summary>
    /// A kind without an arm of its own falls to the grey Skip instead of throwing, so a new kind
    /// shows grey until it is listed.
    /// </summary>
    public static Color Button_Color(Button_Kind kind) => kind switch
    {
        Button_Kind.Go => Go,
        Button_Kind.Coins => Gold,
        Button_Kind.Video => Video,
        _ => Skip,
    };
}
