using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Orvo.Desktop.Ui;

/// <summary>
/// The two textures that every plain shape is cut from: a disc with a crisp edge (its quarters
/// become the corners of rounded rectangles and pills) and a disc that fades out from its centre
/// (stretched the same way, it gives soft drop shadows).
/// </summary>
internal sealed class ShapeTextures : IPictureArt, IDisposable
{
    private const int DiscPicture = 0;
    private const int SoftDiscPicture = 1;

    public ShapeTextures()
    {
        var textures = TextureBaker.Bake(this, 2);
        Disc = textures[DiscPicture];
        SoftDisc = textures[SoftDiscPicture];
    }

    public Texture2D Disc { get; }

    public Texture2D SoftDisc { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Paint(int picture, Vector2 point, ref IconPixel pixel)
    {
        if (picture == DiscPicture)
        {
            pixel.Layer(Sdf.Circle(point, Vector2.Zero, 1f - TextureBaker.PixelSize), Vector4.One);
            return;
        }

        var fade = 1f - Math.Clamp(point.Length(), 0f, 1f);
        pixel.Layer(-1f, new Vector4(1f, 1f, 1f, fade * fade * (3f - (2f * fade))));
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(Disc);
        Raylib.UnloadTexture(SoftDisc);
    }
}
