using System.Numerics;
using Orvo.Engine.Logging;

namespace Orvo.Desktop.Ui;

/// <summary>
/// One typeface rasterised at sizes a step of √2 apart. Text is drawn from the smallest size at
/// least as large as it appears on screen, so glyphs are only ever scaled down a little and stay
/// crisp at every window size; text is measured in the largest.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private static readonly int[] PixelSizes = [24, 34, 48, 68, 96, 136, 192];

    private readonly GlyphFont[] _sizes;

    private FontFace(GlyphFont[] sizes)
    {
        _sizes = sizes;
    }

    public bool IsFallback => _sizes[0].IsFallback;

    public static FontFace Load(IReadOnlyList<string> families, Log log)
    {
        var file = FontFinder.Find(families, log);
        var sizes = new GlyphFont[file is null ? 1 : PixelSizes.Length];
        for (var i = 0; i < sizes.Length; i++)
        {
            sizes[i] = GlyphFont.Load(file, PixelSizes[i]);
        }

        var face = new FontFace(sizes);
        if (face.IsFallback)
        {
            log.Warning($"UI: no font of {string.Join(", ", families)} could be loaded; raylib's own font stands in");
        }

        return face;
    }

    /// <summary>The rasterisation to draw text that appears the given number of pixels high.</summary>
    public GlyphFont ForPixelSize(float pixels)
    {
        foreach (var font in _sizes)
        {
            if (font.Font.BaseSize >= pixels)
            {
                return font;
            }
        }

        return _sizes[^1];
    }

    public Vector2 Measure(string text, float fontSize) => _sizes[^1].Measure(text, fontSize);

    public void Dispose()
    {
        foreach (var font in _sizes)
        {
            font.Dispose();
        }
    }
}
