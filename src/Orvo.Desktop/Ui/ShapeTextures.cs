using Raylib_cs;

namespace Orvo.Desktop.Ui;

/// <summary>The textures of <see cref="ShapeArt"/>, which every plain shape is cut from.</summary>
internal sealed class ShapeTextures : IDisposable
{
    /// <summary>Uploads the pictures <see cref="TextureBaker.Paint"/> made of <see cref="ShapeArt"/>; needs the window.</summary>
    public ShapeTextures(byte[] painted)
    {
        var textures = TextureBaker.Upload(painted);
        Disc = textures[ShapeArt.Disc];
        SoftDisc = textures[ShapeArt.SoftDisc];
    }

    public Texture2D Disc { get; }

    public Texture2D SoftDisc { get; }

    public void Dispose()
    {
        Raylib.UnloadTexture(Disc);
        Raylib.UnloadTexture(SoftDisc);
    }
}
