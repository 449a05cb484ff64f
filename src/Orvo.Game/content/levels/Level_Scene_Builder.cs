using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Builds a level scene from its file: the root "Level_Control" with its controller, the player
/// controller with the point the camera follows and the finish position, the track, and every placed
/// object below the root, where the level controller looks for them.
/// </summary>
public static class Level_Scene_Builder
{
    public static void Build(Scene scene, Level_File file)
    {
        var root = new GameObject("Level_Control", scene);
        var level_control = root.AddComponent<Level_Control>();
        level_control.Level_Camera = file.Camera;
        level_control.Sky_Material = file.Sky;
        level_control.Player_Control = Build_Player(root.Transform, file);
        Track_Builder.Build(root.Transform, file);

        var objects = new GameObject("Objects", root.Transform);
        foreach (var placement in file.Placements)
        {
            placement.Prefab.Build(objects.Transform, placement);
        }
    }

    private static Player_Control Build_Player(Transform root, Level_File file)
    {
        var player = new GameObject("Player", root).AddComponent<Player_Control>();
        player.Camera_Target = new GameObject("Camera_Target", player.Transform);
        player.FinishStage = Level_Shapes.Child("Finish_Stage", root, new Vector3(0f, 0f, Finish_Z(file)), default);
        return player;
    }

    /// <summary>Where the finish begins: the first finish block, or the last object when the level has none.</summary>
    private static float Finish_Z(Level_File file)
    {
        var first_finish = float.MaxValue;
        var last_object = 0f;
        foreach (var placement in file.Placements)
        {
            last_object = MathF.Max(last_object, placement.Z);
            if (placement.Prefab is Finish_Prefab)
            {
                first_finish = MathF.Min(first_finish, placement.Z);
            }
        }

        return first_finish < float.MaxValue ? first_finish : last_object;
    }
}
