/*
 * Gathers the fixed colours of the level scenes, so that code can ask for a colour by its part in
 * the scene and a change here reaches the places that use the name. The values are set once, when
 * the type is initialised, and none is taken from another field, so the order of the fields does
 * not matter.
 */
using Orvo.Engine.Core;

namespace Orvo.Game;

/// <summary>The colours of the level scenes: soft candy on cream, and one dark, striped look for danger.</summary>
internal static class Level_Palette
{
    public static readonly Color Road = Color.FromHex("#FFF1D6");
    /// <summary>
    /// A little darker than Road in each channel (EF, DD, B8 against FF, F1, D6), which is what
    /// sets the stripes off from it.
    /// </summary>
    public static readonly Color Lane_Stripe = Color.FromHex("#EFDDB8");
    public static readonly Color Curb = Color.FromHex("#FFFAF0");
    public static readonly Color Grass = Color.FromHex("#A8DC8A");
    public static readonly Color Water = Color.FromHex("#7CCBEB");

    public static readonly Color Candy_Red = Color.FromHex("#FF5A5F");
    public static readonly Color Candy_Yellow = Color.FromHex("#FFD23F");
    public static readonly Color Candy_Teal = Color.FromHex("#2EC4B6");
    public static readonly Color Candy_Purple = Color.FromHex("#9B5DE5");
    public static readonly Color Candy_Pink = Color.FromHex("#FF9EC7");
    /// <summary>
    /// Almost the colour of Road: green is 243 here and 241 there, while red and blue are the same.
    /// </summary>
    public static readonly Color Cream = Color.FromHex("#FFF3D6");
    public static readonly Color Leaf = Color.FromHex("#5DBB63");
    public static readonly Color Bark = Color.FromHex("#8B5A3C");
    public static readonly Color Stone = Color.FromHex("#B9B4AE");

    public static readonly Color Danger_Body = Color.FromHex("#2B2D42");
    public static readonly Color Warning_Red = Color.FromHex("#E63946");
    public static readonly Color Warning_White = Color.White;
    public static readonly Color Spike = Color.FromHex("#C9CED6");

    public static readonly Color Ticket = Color.FromHex("#FF7EB6");
    public static readonly Color Star = Color.White;

    public static readonly Color Pitch_Stripe = Color.FromHex("#D9C8F5");
    public static readonly Color Note = Color.FromHex("#7B4FD6");
    public static readonly Color Shadow = Color.FromHex("#2A1F3D");
    public static readonly Color Fever_Band = Color.FromHex("#FFB347");
    public static readonly Color Speed_Band = Color.FromHex("#8FD3FF");
    public static readonly Color Wide_Band = Color.FromHex("#B8F2C2");
    public static readonly Color Fail_Space_Band = Color.FromHex("#F4B6B6");
    public static readonly Color Trap_Crust = Color.FromHex("#E0B47A");
    public static readonly Color Coin_Rim = Color.FromHex("#D99A1E");
    public static readonly Color Runway = Color.FromHex("#8E8A99");
    public static readonly Color Plane = Color.White;
    /// <summary>
    /// The same value as Water but set apart from it: recolouring one leaves the other as it is.
    /// </summary>
    public static readonly Color Window = Color.FromHex("#7CCBEB");

    public static readonly Color Finish_Low = Color.FromHex("#B8BCC6");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color Label = Color.White;
    /// <summary>
    /// Given as fractions instead of hex digits: 0.25, 0.16 and 0.05 are about 64, 41 and 13 out of
    /// 255.
    /// </summary>
    public static readonly Color Label_Shadow = new(0.25f, 0.16f, 0.05f, 0.45f);
    public static readonly Color Wall = Color.FromHex("#FFF6E5");
}
