using Orvo.Engine.Logging;
using Raylib_cs;
using EngineTexture = Orvo.Engine.Rendering.RenderTexture;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// The graphics card's side of the engine's render textures: each is made on the card when it is
/// first drawn into, and freed once the game releases it (or when the window closes). The scene
/// renderer draws into them; the UI shows them. One the card cannot make is said once in the log and
/// left empty: drawing into a texture that is not there would draw into the window instead.
/// </summary>
internal sealed class RenderTextures(Log log) : IDisposable
{
    private readonly Dictionary<EngineTexture, RenderTexture2D> _loaded = [];
    private readonly HashSet<EngineTexture> _refused = [];
    private readonly List<EngineTexture> _released = [];

    /// <summary>The card's texture to draw into, made now if it is not there yet; false when the card cannot make it.</summary>
    public bool TryGetTarget(EngineTexture texture, out RenderTexture2D target)
    {
        if (_loaded.TryGetValue(texture, out target))
        {
            return true;
        }

        if (_refused.Contains(texture))
        {
            return false;
        }

        target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        if (!Raylib.IsRenderTextureValid(target))
        {
            Raylib.UnloadRenderTexture(target);
            _refused.Add(texture);
            log.Warning($"The graphics driver cannot make a render texture of {texture.Width}x{texture.Height}: what a camera draws into it is not shown");
            return false;
        }

        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        _loaded.Add(texture, target);
        return true;
    }

    /// <summary>The picture to show, once something has been drawn into it.</summary>
    public bool TryGetPicture(EngineTexture texture, out Texture2D picture)
    {
        picture = default;
        if (texture.IsReleased || !texture.IsDrawn || !_loaded.TryGetValue(texture, out var target))
        {
            return false;
        }

        picture = target.Texture;
        return true;
    }

    /// <summary>Frees the textures released since the last frame.</summary>
    public void FreeReleased()
    {
        foreach (var texture in _loaded.Keys)
        {
            if (texture.IsReleased)
            {
                _released.Add(texture);
            }
        }

        foreach (var texture in _released)
        {
            Raylib.UnloadRenderTexture(_loaded[texture]);
            _loaded.Remove(texture);
        }

        _released.Clear();
        _refused.RemoveWhere(static texture => texture.IsReleased);
    }

    public void Dispose()
    {
        foreach (var target in _loaded.Values)
        {
            Raylib.UnloadRenderTexture(target);
        }

        _loaded.Clear();
    }
}
