/*
 * Holds the fixed colours that Walker_Figure and Walker_Shoes give their primitives, while
 * Wear_Piece_Maker takes its colour from the shop item instead.
 */
using Orvo.Engine.Core;

namespace Orvo.Game;

/// <summary>The walker's colours: warm skin, dark glossy hair, a bright top and skirt that stand out on the cream road.</summary>
internal static class Walker_Palette
{
    public static readonly Color Skin = Color.FromHex("#FFD2B8");
    public static readonly Color Blush = Color.FromHex("#FF9DB0");
    public static readonly Color Hair = Color.FromHex("#4A2418");
    /// <summary>
    /// The same value as Belt in a field of its own, so changing one leaves the other as it is.
    /// </summary>
    public static readonly Color Hair_Tie = Color.FromHex("#FFD23F");
    public static readonly Color Eyes = Color.FromHex("#2B2D42");
    public static readonly Color Lips = Color.FromHex("#E8506E");
    public static readonly Color Top = Color.FromHex("#3A86FF");
    public static readonly Color Skirt = Color.FromHex("#FF4F9A");
    public static readonly Color Skirt_Ruffle = Color.FromHex("#FF86BE");
    /// <summary>
    /// Also colours the band on each forearm, so a change here shows at the wrists as well as the
    /// waist.
    /// </summary>
    public static readonly Color Belt = Color.FromHex("#FFD23F");
    public static readonly Color Heels = Color.FromHex("#E63946");
    public static readonly Color Heel_Sole = Color.FromHex("#2B2D42");
    public static readonly Color Skate_Boot = Color.FromHex("#F7F7FF");
    public static readonly Color Skate_Trim = Color.FromHex("#2EC4B6");
    public static readonly Color Wheels = Color.FromHex("#9B5DE5");
    public static readonly Color Shadow = Color.FromHex("#D9C7A3");
}
