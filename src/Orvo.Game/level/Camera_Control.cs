using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The cameras a level may choose from, the camera wanted now, and the follow rig's target.</summary>
public sealed class Camera_Control : Component
{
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

    public void Set_Home_Camera()
    {
        Target_Cam = Home_Camera;
        Smooth_Animate = true;
    }

    public void Set_Game_Camera()
    {
        Target_Cam = Game_Camera;
        Smooth_Animate = true;
        Game_Camera_Control.Set_Target(Orvo.Player_Control?.Camera_Target);
    }

    public void Set_Level_Game_Camera(int level_Camera)
    {
        Game_Camera = Game_Cameras[level_Camera];
        Set_Game_Camera();
    }

    public void Stop_Follow() => Game_Camera_Control.Set_Target(null);

    public void Camera_Shake() => shakeDuration = Cam_Shake_Duration;
}
