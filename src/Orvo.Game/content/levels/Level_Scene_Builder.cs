using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Builds a level scene from its file: the root "Level_Control" with its controller, the player
/// controller with the finish position, the track, every placed object below the root, where the
/// level controller looks for them, the traps linked to what they take away, and the rhythm walk over them, or the stepping character
/// in a level of the stepping kind.
/// </summary>
public static class Level_Scene_Builder
{
    public static void Build(Scene scene, Level_File file, string level_name, Level_Music_Cache music)
    {
        var root = new GameObject("Level_Control", scene);
        var level_control = root.AddComponent<Level_Control>();
        level_control.Level_Camera = file.Camera;
        level_control.Sky_Material = file.Sky;
        level_control.Player_Control = Build_Player(root.Transform, file);
        Track_Builder.Build(root.Transform, file);
        Walker_Parts? walker = null;
        if (file.Character == Level_File.e_Character.Stepping)
        {
            Level_Step_Builder.Build(root.Transform, level_control.Player_Control, file.Ground);
        }
        else
        {
            walker = Level_Walk_Builder.Build(root.Transform, level_control.Player_Control, file, level_name, music);
        }

        var objects = new GameObject("Objects", root.Transform);
        var traps = new Trap_Links();
        Place(objects.Transform, file.Placements, traps);
        if (file.Finish_Sets.Count > 0)
        {
            Build_Finish_Sets(root.Transform, file.Finish_Sets, traps);
        }

        traps.Link();

        if (walker is not null)
        {
            Level_Walk_Builder.Wire_Zones(root.Transform, walker);
        }
    }

    private static void Place(Transform parent, IReadOnlyList<Level_Placement> placements, Trap_Links traps)
    {
        foreach (var placement in placements)
        {
            traps.Add(placement, placement.Prefab.Build(parent, placement));
        }
    }

    /// <summary>
    /// Only the first layout is built switched on, as the configurator will choose it: the level
    /// controller collects its crush objects before the configurator's first frame.
    /// </summary>
    private static void Build_Finish_Sets(Transform root, IReadOnlyList<IReadOnlyList<Level_Placement>> finish_sets, Trap_Links traps)
    {
        var configurator = new GameObject("Finish_Sets", root).AddComponent<Level_Finish_Configurator>();
        var sets = new GameObject[finish_sets.Count];
        for (var i = 0; i < sets.Length; i++)
        {
            sets[i] = new GameObject($"Finish_Set_{i}", configurator.Transform);
            Place(sets[i].Transform, finish_sets[i], traps);
            sets[i].SetActive(i == 0);
        }

        configurator.Finish_Sets = sets;
    }

    private static Player_Control Build_Player(Transform root, Level_File file)
    {
        var player = new GameObject("Player", root).AddComponent<Player_Control>();
        player.FinishStage = Level_Shapes.Child("Finish_Stage", root, new Vector3(0f, 0f, Finish_Z(file)), default);
        return player;
    }

    /// <summary>Where the finish in play begins: the first finish block, or the last object when the level has none.</summary>
    private static float Finish_Z(Level_File file)
    {
        var first_finish = float.MaxValue;
        var last_object = 0f;
        foreach (var placement in file.Placements_In_Play)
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
