using Orvo.Engine.Scenes;

namespace Orvo.Engine.Rendering;

/// <summary>
/// Pictures drawn once from 3D pieces, for buttons to show (a shop item's icon is its wearable, seen
/// from the front). The host draws each asked-for picture at its next frame and then forgets the
/// request; the texture keeps the picture. The piece may be inactive (a copy made only to be
/// pictured never shows in the window): it is drawn as if it were active, with its children's own
/// active flags. Keep it until <see cref="RenderTexture.IsDrawn"/>, as its shapes are read when the
/// picture is drawn. Headless, no picture is ever drawn.
/// </summary>
public sealed class PictureRequests
{
    private readonly List<PictureRequest> _pending = [];

    /// <summary>Pictures waiting for the host's next frame.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>
    /// Asks for a picture of the piece into the texture, seen from the camera as it stands now, with
    /// the camera's background and light; returns the texture, for an image to show.
    /// </summary>
    public RenderTexture Request(GameObject piece, Camera viewpoint, RenderTexture into)
    {
        ArgumentNullException.ThrowIfNull(piece);
        ArgumentNullException.ThrowIfNull(into);
        _pending.Add(new PictureRequest(piece, Viewpoint.Of(viewpoint), viewpoint.Background, viewpoint.Lighting, into));
        return into;
    }

    internal IReadOnlyList<PictureRequest> Pending => _pending;

    internal void Clear() => _pending.Clear();
}
