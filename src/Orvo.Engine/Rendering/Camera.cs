using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Rendering;

/// <summary>
/// A viewpoint at its object's transform, looking along the object's forward axis. Of the enabled
/// cameras on active objects that draw into the window, the one with the highest depth draws the
/// scene; on a tie the later one in scene order wins.
///
/// A camera with a <see cref="TargetTexture"/> draws into that texture instead, every frame while it
/// is enabled, for a UI image to show (the shop's live preview of the walker). With a
/// <see cref="Subject"/> it draws only that object and what is under it, and the window leaves them
/// out, so a preview copy set up beside the level never shows in play and the level never shows
/// in the preview. The subject is left out only while its camera draws: a copy kept under the
/// camera's object goes and comes with it.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The vertical angle of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 150f;

    public float Depth { get; set; }

    /// <summary>Where the camera draws; null for the window. A released texture is not drawn into.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>For a camera drawing into a texture: the one object it draws, with everything under it; null for the whole scene.</summary>
    public GameObject? Subject { get; set; }

    /// <summary>What a texture is cleared to before the camera draws into it; see-through by default, so the screen behind shows.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>A light of its own for a texture (the shop lights its walker as a studio would); null for the world's.</summary>
    public RenderSettings? Lighting { get; set; }
}
