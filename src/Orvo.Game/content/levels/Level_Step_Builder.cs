using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Puts the stepping character into a level scene in place of the rhythm walk: the character at the
/// start, the camera target the game camera follows, the up arrow as a finger, the progress bar filled at every landing, and beside water a
/// splash under each foot at every landing. The level's touches reach the character through the
/// player controller.
/// </summary>
public static class Level_Step_Builder
{
    // A splash is a small low burst: water thrown up round the sole, not a stomp's spray.
    private const int Splash_Count = 14;
    private static readonly Color Splash_Colour = Color.FromHex("#BDE8F7");

    public static Character_Control Build(Transform root, Player_Control player, Level_File.e_Ground ground)
    {
        var camera_target = new GameObject("Camera_Target", root);
        var character = Stepper_Builder.Build(root, camera_target);
        character.GameObject.AddComponent<Step_Key>();
        character.GameObject.AddComponent<Step_Progress>().Character = character;
        player.Character_Control = character;
        player.Camera_Target = camera_target;
        if (ground == Level_File.e_Ground.Water)
        {
            Splash(character.Foot_List[0], Foot_Splash_Control.e_Step.Left);
            Splash(character.Foot_List[1], Foot_Splash_Control.e_Step.Right);
        }

        return character;
    }

    private static void Splash(GameObject foot, Foot_Splash_Control.e_Step step)
    {
        var splash = new GameObject("Splash", foot.Transform);
        var burst = Level_Particles.Add_Burst(splash.Transform, Splash_Colour, 0f, Splash_Count);
        burst.MinSpeed = 1f;
        burst.MaxSpeed = 2f;
        burst.Lifetime = 0.45f;
        burst.Size = 0.08f;
        splash.AddComponent<Foot_Splash_Control>().Step_Index = step;
    }
}
