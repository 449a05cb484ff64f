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
        // Framed for the portrait window, the narrowest the game is made for: the whole road, curbs
        // and all, fits across it with a margin where the walker is, so that she stays well inside the
        // picture on either side lane with an arm raised, and stands low enough to leave the track ahead
        // in view below the counters. Wider windows see more beside the road.
        Camera[] game_cameras =
        [
            // Behind and above.
            Viewpoint("Cam_00", rig.Transform, new Vector3(0f, 6.6f, -9.5f), new Vector3(24f, 0f, 0f), 50f),

            // High up, looking far along the track.
            Viewpoint("Cam_01", rig.Transform, new Vector3(0f, 9.2f, -7.7f), new Vector3(40f, 0f, 0f), 50f),

            // Low and from the right lane, so that what she stomps stands tall before her.
            Viewpoint("Cam_02", rig.Transform, new Vector3(0.9f, 3.6f, -10.5f), new Vector3(12f, -4f, 0f), 50f),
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
