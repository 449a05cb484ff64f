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

    /// <summary>
    /// Every size of the font file rasterised at once, on any thread; null without a file, or when it
    /// cannot be read. What does not go into a texture is freed with the process.
    /// </summary>
    public static GlyphRaster[]? Rasterise(string? file)
    {
        if (file is null || ReadBytes(file) is not { } bytes)
        {
            return null;
        }

        var sizes = new GlyphRaster?[PixelSizes.Length];
        Parallel.For(0, sizes.Length, i => sizes[i] = GlyphRaster.Rasterise(bytes, PixelSizes[i]));
        var rasterised = sizes.OfType<GlyphRaster>().ToArray();
        return rasterised.Length == sizes.Length ? rasterised : null;
    }

    /// <summary>The rasterised sizes, to be drawn with, or raylib's own font when there are none; on the window's thread.</summary>
    public static FontFace From(GlyphRaster[]? sizes, IReadOnlyList<string> families, Log log)
    {
        if (sizes is null)
        {
            log.Warning($"UI: no font of {string.Join(", ", families)} could be loaded; raylib's own font stands in");
            return new FontFace([GlyphFont.Fallback()]);
        }

        return new FontFace([.. sizes.Select(GlyphFont.From)]);
    }

    /// <summary>Uploads the smallest size that is not a texture yet, if any.</summary>
    public void UploadNext() => _sizes.FirstOrDefault(static size => !size.IsUploaded)?.Upload();

    /// <summary>The rasterisation to draw text that appears the given number of pixels high.</summary>
    public GlyphFont ForPixelSize(float pixels)
    {
        foreach (var font in _sizes)
        {
            if (font.BaseSize >= pixels)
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

    private static byte[]? ReadBytes(string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
