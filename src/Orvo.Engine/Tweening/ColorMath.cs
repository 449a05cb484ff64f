/*
 * Does a value tween's arithmetic on colours channel by channel, alpha like the rest, with no
 * clamping here of negative differences or overshoot.
 */
using Orvo.Engine.Core;

namespace Orvo.Engine.Tweening;

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color Scale(Color value, float factor) => new(value.R * factor, value.G * factor, value.B * factor, value.A * factor);
}
