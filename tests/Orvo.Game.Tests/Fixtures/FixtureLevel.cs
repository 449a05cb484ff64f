/*
 * Builds level objects in code: the helpers create a GameObject under a given parent and return
 * it, or its component, for the caller to adjust. A scene starts with Root, whose transform can
 * then be the parent of the rest. Placed does the positioning for the crush, finish and generic
 * helpers, while Add_Trigger extends an object that already exists.
 */
using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>The smallest level scenes: a root "Level_Control" with its player, and objects placed along z.</summary>
internal static class FixtureLevel
{
    /// <summary>
    /// The camera target hangs under the player, so it moves along with it. FinishStage is left for
    /// the caller to assign.
    /// </summary>
    public static Level_Control Root(Scene scene)
    {
        var root = new GameObject("Level_Control", scene);
        var level = root.AddComponent<Level_Control>();
        level.Player_Control = new GameObject("Player", root.Transform).AddComponent<Player_Control>();
        level.Player_Control.Camera_Target = new GameObject("Camera_Target", level.Player_Control.Transform);
        return level;
    }

    /// <summary>
    /// Adds no collider; a test that needs contact calls Add_Trigger on the result.
    /// </summary>
    public static Crush_Object Crush_At(Transform parent, float z, bool fail = false, int coins = 0, string name = "Crush")
    {
        var crush = Placed(name, parent, z).AddComponent<Crush_Object>();
        crush.Fail = fail;
        crush.Coins = coins;
        return crush;
    }

    public static Finish_Block Finish_At(Transform parent, float z, int multiply = 1, bool finish_now = true)
    {
        var block = Placed("Finish", parent, z);
        block.AddComponent<BoxCollider>().IsTrigger = true;
        var finish = block.AddComponent<Finish_Block>();
        finish.Multiply = multiply;
        finish.Finish_On_Step = finish_now;
        return finish;
    }

    /// <summary>A trigger volume standing on the object's ground point, as deep along the track as asked.</summary>
    public static BoxCollider Add_Trigger(Component stompable, float length = 1f)
    {
        var trigger = stompable.GameObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1f, 1f, length);
        // Half the height of 1, so the box spans y 0 to 1; a length of 4 reaches from z -2 to 2
        // around the object.
        trigger.Center = new Vector3(0f, 0.5f, 0f);
        return trigger;
    }

    /// <summary>A trigger box of the size, its middle at the point.</summary>
    public static BoxCollider Volume_At(Transform parent, string name, Vector3 position, Vector3 size)
    {
        var volume = new GameObject(name, parent);
        volume.Transform.LocalPosition = position;
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return box;
    }

    public static T Placed<T>(string name, Transform parent, float z)
        where T : Component, new() => Placed(name, parent, z).AddComponent<T>();

    /// <summary>
    /// z is local to the parent: 5 under an unrotated, unscaled parent at z 10 stands at 15 in the
    /// world.
    /// </summary>
    public static GameObject Placed(string name, Transform parent, float z)
    {
        var placed = new GameObject(name, parent);
        placed.Transform.LocalPosition = new Vector3(0f, 0f, z);
        return placed;
    }
}
