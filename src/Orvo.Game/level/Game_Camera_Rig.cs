using System.Numerics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The cameras of the main scene: the follow rig with the three game cameras a level chooses from,
/// the home camera, the main camera that draws, and the <see cref="Camera_Control"/> over them. The
/// chosen cameras are only viewpoints, switched off, so that the main camera is the one that draws.
/// </summary>
public static class Game_Camera_Rig
{
    public static Camera_Control Build(Transform parent)
    {
        var rig = new GameObject("Game_Camera_Rig", parent).AddComponent<Game_Camera_Control>();
        Camera[] game_cameras =
        [
            // Behind and above, the whole width of the road in view.
            Viewpoint("Cam_00", rig.Transform, new Vector3(0f, 5.5f, -6.5f), new Vector3(32f, 0f, 0f), 60f),

            // High up, far along the track.
            Viewpoint("Cam_01", rig.Transform, new Vector3(0f, 8.5f, -7f), new Vector3(48f, 0f, 0f), 55f),

            // Low and to the right, close to the stomps.
            Viewpoint("Cam_02", rig.Transform, new Vector3(2.2f, 3.2f, -4.2f), new Vector3(22f, -18f, 0f), 62f),
        ];
        var home_camera = Viewpoint("Home_Camera", parent, new Vector3(3.5f, 3f, -4.5f), new Vector3(20f, -30f, 0f), 60f);
        var main_camera = new GameObject("Main_Camera", parent).AddComponent<Camera>();
        main_camera.Transform.Position = game_cameras[0].Transform.Position;
        main_camera.Transform.Rotation = game_cameras[0].Transform.Rotation;
        main_camera.FieldOfView = game_cameras[0].FieldOfView;

        // Made after the rig, so that it places the view after the rig has moved in the same frame.
        var camera_control = new GameObject("Camera_Control", parent).AddComponent<Camera_Control>();
        camera_control.Camera = main_camera;
        camera_control.Home_Camera = home_camera;
        camera_control.Game_Camera = game_cameras[0];
        camera_control.Game_Cameras = game_cameras;
        camera_control.Game_Camera_Control = rig;
        return camera_control;
    }

    private static Camera Viewpoint(string name, Transform parent, Vector3 position, Vector3 euler_angles, float field_of_view)
    {
        var camera = new GameObject(name, parent).AddComponent<Camera>();
        camera.Transform.LocalPosition = position;
        camera.Transform.LocalEulerAngles = euler_angles;
        camera.FieldOfView = field_of_view;
        camera.Enabled = false;
        return camera;
    }
}
