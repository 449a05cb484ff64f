using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Orvo.Desktop.Ui;

/// <summary>
/// Paints square textures in code, once at start-up. The pixels of all the pictures go into one
/// buffer, their rows painted on every core at once (a start-up waits on them), and each picture is
/// uploaded from it as a texture. Mipmaps and trilinear filtering keep the edges smooth at any size.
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

    /// <summary>One texture per picture of the art, in its order.</summary>
    public static Texture2D[] Bake(IPictureArt art, int count)
    {
        var pixels = new byte[count * PictureBytes];
        Parallel.For(0, count * Size, row => PaintRow(art, row / Size, row % Size, pixels.AsSpan(row * RowBytes, RowBytes)));
        var textures = new Texture2D[count];
        for (var picture = 0; picture < count; picture++)
        {
            textures[picture] = Upload(pixels.AsSpan(picture * PictureBytes, PictureBytes));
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

    private static unsafe Texture2D Upload(Span<byte> pixels)
    {
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = data,
                Width = Size,
                Height = Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
