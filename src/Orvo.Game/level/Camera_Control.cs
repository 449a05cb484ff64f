using System.Numerics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The cameras a level may choose from, the camera wanted now, and the follow rig's target. The main
/// camera is the one that draws: after each frame it takes the place, angle and field of view of the
/// wanted camera, gliding there when a new one was asked for, and trembles while a shake runs down.
/// It runs after the rig, so the view shows where the rig is this frame.
/// </summary>
public sealed class Camera_Control : Component
{
    // Seconds of the glide to a newly wanted camera. It runs from where the view was to where the wanted
    // camera is now, so it lands on a camera that moves with the rig as surely as on one that stands.
    private const float Glide_Duration = 0.5f;

    // The turn round the walker at the finish: from behind her a little way round to one side, closing
    // in and coming down to her height, eased in and out, so that it ends looking up the track at her
    // as she turns to face the player, with what she stopped at behind her. It ends as far from her as
    // frames the whole figure with room round it, whichever camera it started from.
    private const float Orbit_Duration = 1.6f;
    private const float Orbit_Turn = 35f * (MathF.PI / 180f);
    private const float Orbit_Radius = 5.2f;
    private const float Orbit_Height = 1.3f;
    private const float Orbit_Look_Height = 0.3f;

    public Camera? Camera;
    public Camera? Home_Camera;
    public Camera? Game_Camera;
    public Camera[] Game_Cameras = [];
    public Camera? Target_Cam;
    public Game_Camera_Control Game_Camera_Control = null!;
    public readonly float Cam_Shake_Duration = 0.2f;
    public float shakeDuration;
    public readonly float shakeAmount = 0.05f;
    public readonly float decreaseFactor = 1.0f;
    public bool Smooth_Animate;

    // The view without the shake, so that a shake never drifts the camera away.
    private Vector3 View_Position;
    private Quaternion View_Rotation = Quaternion.Identity;
    private float View_Field_Of_View;
    private Vector3 Glide_From_Position;
    private Quaternion Glide_From_Rotation = Quaternion.Identity;
    private float Glide_From_Field_Of_View;
    private float Glide_Time;
    private Transform? Orbit_Centre;
    private Vector3 Orbit_From;
    private Quaternion Orbit_From_Rotation = Quaternion.Identity;
    private float Orbit_Time;

    public void Set_Home_Camera()
    {
        Target_Cam = Home_Camera;
        Begin_Glide();
    }

    public void Set_Game_Camera()
    {
        Target_Cam = Game_Camera;
        Begin_Glide();
        Game_Camera_Control.Set_Target(Orvo.Player_Control?.Camera_Target);
    }

    /// <summary>The game camera at once, with no glide: for a level that comes in behind a cover, where a glide would start from the level before.</summary>
    public void Cut_To_Game_Camera()
    {
        Set_Game_Camera();
        Game_Camera_Control.Jump_To_Target();
        Glide_Time = Glide_Duration;
    }

    public void Set_Level_Game_Camera(int level_Camera)
    {
        if (level_Camera >= 0 && level_Camera < Game_Cameras.Length)
        {
            Game_Camera = Game_Cameras[level_Camera];
        }
        else
        {
            World.Log.Warning($"Camera_Control: there is no game camera {level_Camera}; the level keeps the game camera it has.");
        }

        Set_Game_Camera();
    }

    public void Stop_Follow() => Game_Camera_Control.Set_Target(null);

    public void Camera_Shake() => shakeDuration = Cam_Shake_Duration;

    /// <summary>
    /// The view leaves the wanted camera and eases a little way round the centre, from where it looks
    /// now, closing in on it, until a camera is wanted again. The finish shows the walker's pose this way.
    /// </summary>
    public void Orbit_Round(Transform centre)
    {
        Orbit_Centre = centre;
        Orbit_From = View_Position;
        Orbit_From_Rotation = View_Rotation;
        Orbit_Time = 0f;
    }

    protected override void Awake()
    {
        if (Camera is not null)
        {
            View_Position = Camera.Transform.Position;
            View_Rotation = Camera.Transform.Rotation;
            View_Field_Of_View = Camera.FieldOfView;
        }
    }

    protected override void LateUpdate()
    {
        if (Camera is null)
        {
            return;
        }

        var delta_time = World.Time.DeltaTime;
        if (Orbit_Centre is { GameObject.IsDestroyed: false } centre)
        {
            Orbit(centre.Position, delta_time);
        }
        else if (Target_Cam is not null)
        {
            Move_View_To(Target_Cam, delta_time);
        }

        var view = Camera.Transform;
        view.Rotation = View_Rotation;
        view.Position = View_Position + Shake_Offset(view, delta_time);
        Camera.FieldOfView = View_Field_Of_View;
    }

    private void Begin_Glide()
    {
        Orbit_Centre = null;
        Smooth_Animate = true;
        Glide_Time = 0f;
        Glide_From_Position = View_Position;
        Glide_From_Rotation = View_Rotation;
        Glide_From_Field_Of_View = View_Field_Of_View;
    }

    private void Move_View_To(Camera wanted, float delta_time)
    {
        var position = wanted.Transform.Position;
        var rotation = wanted.Transform.Rotation;
        var share = 1f;
        if (Smooth_Animate)
        {
            Glide_Time += delta_time;
            share = Smooth_Step(Glide_Time / Glide_Duration);
            Smooth_Animate = Glide_Time < Glide_Duration;
        }

        View_Position = Vector3.Lerp(Glide_From_Position, position, share);
        View_Rotation = Quaternion.Slerp(Glide_From_Rotation, rotation, share);
        View_Field_Of_View = Glide_From_Field_Of_View + ((wanted.FieldOfView - Glide_From_Field_Of_View) * share);
    }

    private void Orbit(Vector3 centre, float delta_time)
    {
        Orbit_Time += delta_time;
        var share = Smooth_Step(Orbit_Time / Orbit_Duration);
        var from = Orbit_From - centre;
        var angle = MathF.Atan2(from.X, from.Z) + (Orbit_Turn * share);
        var start_radius = new Vector2(from.X, from.Z).Length();
        var radius = start_radius + ((Orbit_Radius - start_radius) * share);
        var height = from.Y + ((Orbit_Height - from.Y) * share);
        View_Position = centre + new Vector3(MathF.Sin(angle) * radius, height, MathF.Cos(angle) * radius);
        var look_at = centre + new Vector3(0f, Orbit_Look_Height * share, 0f);
        // It turns from the way the view looked as the orbit began, so that its first frame does not jump.
        var looking = EulerAngles.LookRotation(Vector3.Normalize(look_at - View_Position), Vector3.UnitY);
        View_Rotation = Quaternion.Slerp(Orbit_From_Rotation, looking, share);
    }

    private static float Smooth_Step(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>A tremble across the view while the shake runs down, by game time.</summary>
    private Vector3 Shake_Offset(Transform view, float delta_time)
    {
        if (shakeDuration <= 0f)
        {
            return Vector3.Zero;
        }

        shakeDuration = MathF.Max(0f, shakeDuration - (delta_time * decreaseFactor));
        var tremble = World.Random.InsideUnitCircle() * shakeAmount;
        return (view.Right * tremble.X) + (view.Up * tremble.Y);
    }
}
