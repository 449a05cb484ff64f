using System.Numerics;
using System.Runtime.CompilerServices;
using Orvo.Engine.Ui;
using Raylib_cs;

namespace Orvo.Desktop.Ui;

/// <summary>One baked texture per icon of <see cref="SpriteShape"/>.</summary>
internal sealed class IconAtlas : IPictureArt, IDisposable
{
    private readonly SpriteShape[] _icons = [.. Enum.GetValues<SpriteShape>().Where(static shape => !new Sprite(shape).IsShape)];
    private readonly Texture2D[] _textures = new Texture2D[Enum.GetValues<SpriteShape>().Length];

    public IconAtlas()
    {
        var baked = TextureBaker.Bake(this, _icons.Length);
        for (var i = 0; i < _icons.Length; i++)
        {
            _textures[(int)_icons[i]] = baked[i];
        }
    }

    public Texture2D this[SpriteShape shape] => _textures[(int)shape];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Paint(int picture, Vector2 point, ref IconPixel pixel) => IconArt.Paint(_icons[picture], point, ref pixel);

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
