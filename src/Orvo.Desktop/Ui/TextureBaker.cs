using System.Numerics;
using Raylib_cs;

namespace Orvo.Desktop.Ui;

/// <summary>
/// Paints square textures in code, once at start-up: each pixel is painted in the square from
/// (-1, -1) to (1, 1), y up. Mipmaps and trilinear filtering keep the edges smooth at any size.
/// </summary>
internal static class TextureBaker
{
    public const int Size = 256;

    public static unsafe Texture2D Bake(Func<Vector2, float, IconPixel> paint)
    {
        var image = Raylib.GenImageColor(Size, Size, new Raylib_cs.Color(255, 255, 255, 0));
        var pixels = (byte*)image.Data;
        const float pixelSize = 2f / Size;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var point = new Vector2(((x + 0.5f) * pixelSize) - 1f, 1f - ((y + 0.5f) * pixelSize));
                Store(paint(point, pixelSize), pixels + (((y * Size) + x) * 4));
            }
        }

        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    private static unsafe void Store(IconPixel pixel, byte* target)
    {
        var colour = pixel.Premultiplied;
        var rgb = colour.W > 1e-4f ? new Vector3(colour.X, colour.Y, colour.Z) / colour.W : pixel.BleedColour;
        target[0] = ToByte(rgb.X);
        target[1] = ToByte(rgb.Y);
        target[2] = ToByte(rgb.Z);
        target[3] = ToByte(colour.W);
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
