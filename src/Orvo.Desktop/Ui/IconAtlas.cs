using Orvo.Engine.Ui;
using Raylib_cs;

namespace Orvo.Desktop.Ui;

/// <summary>One baked texture per icon of <see cref="SpriteShape"/>.</summary>
internal sealed class IconAtlas : IDisposable
{
    private readonly Texture2D[] _textures;

    public IconAtlas()
    {
        var shapes = Enum.GetValues<SpriteShape>();
        _textures = new Texture2D[shapes.Length];
        foreach (var shape in shapes)
        {
            if (!new Sprite(shape).IsShape)
            {
                _textures[(int)shape] = TextureBaker.Bake((p, pixelSize) =>
                {
                    var pixel = new IconPixel(pixelSize);
                    IconArt.Paint(shape, p, ref pixel);
                    return pixel;
                });
            }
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
