using Orvo.Engine.Ui;
using Raylib_cs;

namespace Orvo.Desktop.Ui;

/// <summary>One baked texture per icon of <see cref="SpriteShape"/>.</summary>
internal sealed class IconAtlas : IDisposable
{
    private readonly Texture2D[] _textures = new Texture2D[Enum.GetValues<SpriteShape>().Length];

    /// <summary>Uploads the pictures <see cref="TextureBaker.Paint"/> made of <see cref="IconArt"/>; needs the window.</summary>
    public IconAtlas(byte[] painted)
    {
        var textures = TextureBaker.Upload(painted);
        for (var picture = 0; picture < textures.Length; picture++)
        {
            _textures[(int)IconArt.Icons[picture]] = textures[picture];
        }
    }

    public Texture2D this[SpriteShape shape] => _textures[(int)shape];

    public void Dispose()
    {
        foreach (var texture in _textures)
        {
            if (texture.Id != 0)
            {
                Raylib.UnloadTexture(texture);
            }
        }
    }
}
