using Orvo.Engine.Scenes;

namespace Orvo.Engine.Rendering;

/// <summary>
/// A viewpoint at its object's transform, looking along the object's forward axis. Of the enabled
/// cameras on active objects, the one with the highest depth draws the scene; on a tie the later
/// one in scene order wins.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The vertical angle of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 150f;

    public float Depth { get; set; }
}
