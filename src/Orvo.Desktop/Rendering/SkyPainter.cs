using System.Numerics;
using Orvo.Engine.Rendering;
using Raylib_cs;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// Paints a level's sky behind the scene: the gradient from the top of the window down to the
/// horizon, the stars of a night sky, which twinkle, and the glow of a low sun. Below the horizon the
/// sky's bottom colour fills the window: it is the haze the far ground fades into, so ground and sky
/// meet in a soft band rather than a line.
/// </summary>
internal static class SkyPainter
{
    // The stars keep to the upper part of the sky: low down the haze would swallow them anyway.
    private const float StarBand = 0.8f;
    private const float StarTwinkleSpeed = 1.7f;

    // The sun stands to the right of the road, sunk a little under the horizon, so that the road ahead stays clear.
    private const float SunAcross = 0.74f;
    private const float SunRadiusShare = 0.035f;
    private const float HaloRadii = 3.5f;

    // The glow rises this share of the way from the horizon to the top of the window.
    private const float GlowBandShare = 0.7f;

    public static void Paint(SkyMaterial sky, int width, int height, int horizon, float seconds)
    {
        var bottom = RaylibConvert.Color(sky.Bottom);
        Raylib.ClearBackground(bottom);
        Raylib.DrawRectangleGradientV(0, 0, width, horizon, RaylibConvert.Color(sky.Top), bottom);
        PaintStars(sky.Stars, width, horizon, seconds);
        if (sky.Glow.A > 0f)
        {
            PaintSun(sky, width, height, horizon);
        }
    }

    /// <summary>The same stars in the same places every frame: each star's place and phase come from its number.</summary>
    private static void PaintStars(int count, int width, int horizon, float seconds)
    {
        for (var i = 0; i < count; i++)
        {
            var x = Share(i, 1) * width;
            var y = Share(i, 2) * Share(i, 2) * horizon * StarBand;
            var twinkle = 0.55f + (0.45f * MathF.Sin((seconds * StarTwinkleSpeed * (0.5f + Share(i, 3))) + (Share(i, 4) * MathF.Tau)));

            // Stars low over the horizon are dimmed by the haze, as the ground is.
            var haze = 1f - (y / (horizon * StarBand));
            var alpha = (byte)(255f * twinkle * (0.35f + (0.65f * haze)));
            var radius = 0.8f + (Share(i, 5) * 1.4f);
            Raylib.DrawCircleV(new Vector2(x, y), radius, new Color((byte)255, (byte)250, (byte)232, alpha));
        }
    }

    /// <summary>
    /// A band of glow along the horizon, a halo round the sun and the sun's disc. The glow is a band
    /// rather than one wide circle: blended over the whole window, a circle would cost a software GL
    /// a good part of a frame.
    /// </summary>
    private static void PaintSun(SkyMaterial sky, int width, int height, int horizon)
    {
        var glow = RaylibConvert.Color(sky.Glow);
        var band = (int)(horizon * GlowBandShare);
        Raylib.DrawRectangleGradientV(0, horizon - band, width, band, glow with { A = 0 }, glow with { A = 150 });

        var size = Math.Max(width, height);
        var centre = new Vector2(width * SunAcross, horizon);
        Raylib.DrawCircleGradient((int)centre.X, (int)centre.Y, size * SunRadiusShare * HaloRadii, glow with { A = 190 }, glow with { A = 0 });
        var disc = RaylibConvert.Color(Engine.Core.Color.Lerp(sky.Glow, Engine.Core.Color.White, 0.55f));
        Raylib.DrawCircleV(centre + new Vector2(0f, size * SunRadiusShare * 0.35f), size * SunRadiusShare, disc);
    }

    /// <summary>A share from 0 to 1 that stays the same for a star's number and a salt.</summary>
    private static float Share(int index, int salt)
    {
        var hash = unchecked((uint)((index * 73856093) ^ (salt * 19349663)));
        hash ^= hash >> 13;
        hash = unchecked(hash * 0x5bd1e995);
        hash ^= hash >> 15;
        return (hash & 0xFFFFFF) / (float)0x1000000;
    }
}
