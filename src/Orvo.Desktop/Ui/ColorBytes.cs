using Orvo.Engine.Core;

namespace Orvo.Desktop.Ui;

internal static class ColorBytes
{
    /// <summary>The colour as raylib takes it, its opacity multiplied by the opacity of the groups above.</summary>
    public static Raylib_cs.Color From(Color colour, float alpha) => new(
        ToByte(colour.R), ToByte(colour.G), ToByte(colour.B), ToByte(colour.A * alpha));

    /// <summary>The same colour in shade, for the bottom edge of buttons.</summary>
    public static Color Darker(Color colour, float factor) => new(colour.R * factor, colour.G * factor, colour.B * factor, colour.A);

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
