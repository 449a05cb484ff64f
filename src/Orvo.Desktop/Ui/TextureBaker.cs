using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Orvo.Desktop.Ui;

/// <summary>
/// Paints square textures in code, once at start-up. The pixels of all the pictures go into one
/// buffer, their rows painted on every core at once, then their mipmaps; that needs no window, so it
/// is done while the window opens. Each picture is then uploaded from the buffer as a texture with its
/// mipmaps in one go. Mipmaps and trilinear filtering keep the edges smooth at any size.
/// The code that paints pixels (here, in the pictures' art, <see cref="IconPixel"/> and <see cref="Sdf"/>)
/// is compiled optimised from its first call: the start-up is over before the runtime would get round
/// to optimising it, and unoptimised it paints a dozen times slower.
/// </summary>
internal static class TextureBaker
{
    public const int Size = 256;

    /// <summary>The width of a pixel in the picture's square from -1 to 1.</summary>
    public const float PixelSize = 2f / Size;

    private const int BytesPerPixel = 4;
    private const int RowBytes = Size * BytesPerPixel;
    private const int PictureBytes = Size * RowBytes;

    /// <summary>256, 128, ... 1 pixels wide.</summary>
    private const int MipmapCount = 9;

    /// <summary>A picture with all its mipmaps: Size² + ... + 4 + 1 = (4·Size² − 1) / 3 pixels.</summary>
    private const int ChainBytes = (((4 * Size * Size) - 1) / 3) * BytesPerPixel;

    /// <summary>The pictures of the art with their mipmaps, one after the other; on any thread.</summary>
    public static byte[] Paint(IPictureArt art)
    {
        var count = art.Count;
        var pixels = new byte[count * ChainBytes];
        Parallel.For(0, count * Size, row => PaintRow(art, row / Size, row % Size, pixels.AsSpan((row / Size * ChainBytes) + (row % Size * RowBytes), RowBytes)));
        Parallel.For(0, count, picture => Mipmaps(pixels.AsSpan(picture * ChainBytes, ChainBytes)));
        return pixels;
    }

    /// <summary>One texture per picture that <see cref="Paint"/> made, in its order; on the window's thread.</summary>
    public static Texture2D[] Upload(byte[] painted)
    {
        var textures = new Texture2D[painted.Length / ChainBytes];
        for (var picture = 0; picture < textures.Length; picture++)
        {
            textures[picture] = Upload(painted.AsSpan(picture * ChainBytes, ChainBytes));
        }

        return textures;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintRow(IPictureArt art, int picture, int y, Span<byte> row)
    {
        for (var x = 0; x < Size; x++)
        {
            var point = new Vector2(((x + 0.5f) * PixelSize) - 1f, 1f - ((y + 0.5f) * PixelSize));
            var pixel = new IconPixel(PixelSize);
            art.Paint(picture, point, ref pixel);
            Store(pixel, row.Slice(x * BytesPerPixel, BytesPerPixel));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Store(in IconPixel pixel, Span<byte> target)
    {
        var colour = pixel.Premultiplied;
        var rgb = colour.W > 1e-4f ? new Vector3(colour.X, colour.Y, colour.Z) / colour.W : pixel.BleedColour;
        target[0] = ToByte(rgb.X);
        target[1] = ToByte(rgb.Y);
        target[2] = ToByte(rgb.Z);
        target[3] = ToByte(colour.W);
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    /// <summary>
    /// Each level from the one above: two pixels side by side averaged, then the two averages one above
    /// the other, rounding each time, which is what Mesa's own mipmap generation gives. The driver's
    /// first generation of mipmaps alone would cost as much as all the painting.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Mipmaps(Span<byte> chain)
    {
        var offset = 0;
        for (var size = Size; size > 1; size /= 2)
        {
            var above = chain.Slice(offset, size * size * BytesPerPixel);
            offset += above.Length;
            Halve(above, chain.Slice(offset, above.Length / 4), size);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(ReadOnlySpan<byte> above, Span<byte> below, int aboveSize)
    {
        var aboveRow = aboveSize * BytesPerPixel;
        var belowSize = aboveSize / 2;
        for (var y = 0; y < belowSize; y++)
        {
            for (var x = 0; x < belowSize; x++)
            {
                for (var channel = 0; channel < BytesPerPixel; channel++)
                {
                    var top = (2 * y * aboveRow) + (2 * x * BytesPerPixel) + channel;
                    var bottom = top + aboveRow;
                    var upper = (above[top] + above[top + BytesPerPixel] + 1) >> 1;
                    var lower = (above[bottom] + above[bottom + BytesPerPixel] + 1) >> 1;
                    below[(((y * belowSize) + x) * BytesPerPixel) + channel] = (byte)((upper + lower + 1) >> 1);
                }
            }
        }
    }

    private static unsafe Texture2D Upload(Span<byte> chain)
    {
        Texture2D texture;
        fixed (byte* data = chain)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = data,
                Width = Size,
                Height = Size,
                Mipmaps = MipmapCount,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
