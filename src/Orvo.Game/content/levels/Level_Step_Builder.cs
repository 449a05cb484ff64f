using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Puts the stepping character into a level scene in place of the rhythm walk: the character at the
/// start, the camera target the game camera follows, and the up arrow as a finger. The level's touches
/// reach the character through the player controller.
/// </summary>
public static class Level_Step_Builder
{
    public static Character_Control Build(Transform root, Player_Control player)
    {
        var camera_target = new GameObject("Camera_Target", root);
        var character = Stepper_Builder.Build(root, camera_target);
        character.GameObject.AddComponent<Step_Key>();
        player.Character_Control = character;
        player.Camera_Target = camera_target;
        return character;
    }
}
