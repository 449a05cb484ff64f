using System.Numerics;
using Raylib_cs;

namespace Orvo.Desktop.Ui;

/// <summary>
/// The two textures that every plain shape is cut from: a disc with a crisp edge (its quarters
/// become the corners of rounded rectangles and pills) and a disc that fades out from its centre
/// (stretched the same way, it gives soft drop shadows).
/// </summary>
internal sealed class ShapeTextures : IDisposable
{
    public ShapeTextures()
    {
        Disc = TextureBaker.Bake(static (p, pixelSize) =>
        {
            var pixel = new IconPixel(pixelSize);
            pixel.Layer(Sdf.Circle(p, Vector2.Zero, 1f - pixelSize), Vector4.One);
            return pixel;
        });
        SoftDisc = TextureBaker.Bake(static (p, pixelSize) =>
        {
            var pixel = new IconPixel(pixelSize);
            var fade = 1f - Math.Clamp(p.Length(), 0f, 1f);
            pixel.Layer(-1f, new Vector4(1f, 1f, 1f, fade * fade * (3f - (2f * fade))));
            return pixel;
        });
    }

    public Texture2D Disc { get; }

    public Texture2D SoftDisc { get; }

    public void Dispose()
    {
        Raylib.UnloadTexture(Disc);
        Raylib.UnloadTexture(SoftDisc);
    }
}
