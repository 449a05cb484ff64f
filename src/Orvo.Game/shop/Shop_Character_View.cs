using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;

namespace Orvo.Game;

/// <summary>
/// The camera of the shop's live preview of the walker, gliding to the viewpoint of the category on
/// show: the hair seen close, the shoes from low down.
/// </summary>
public sealed class Shop_Character_View : Component
{
    public Camera Render_Cam = null!;

    /// <summary>Viewpoints only, one per category: they draw nothing.</summary>
    public Camera[] Cameras = [];

    private const float Anim_Duration = 0.2f;

    public void Set_Camera(int index)
    {
        if (index < 0 || index >= Cameras.Length)
        {
            return;
        }

        var viewpoint = Cameras[index];
        var render_cam = Render_Cam;
        World.Tweens.Sequence(render_cam.Transform)
            .Insert(0f, World.Tweens.To(() => render_cam.FieldOfView, fov => render_cam.FieldOfView = fov, viewpoint.FieldOfView, Anim_Duration, render_cam))
            .Insert(0f, render_cam.Transform.TweenPosition(viewpoint.Transform.Position, Anim_Duration))
            .Insert(0f, render_cam.Transform.TweenRotation(viewpoint.Transform.EulerAngles, Anim_Duration));
    }
}
