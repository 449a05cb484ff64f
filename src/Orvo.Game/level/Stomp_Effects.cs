using Orvo.Engine.Animation;
using Orvo.Engine.Physics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>What every stompable object does alike when a foot enters it.</summary>
internal static class Stomp_Effects
{
    /// <summary>Empty entries are skipped: designers leave gaps in these lists.</summary>
    public static void Show_And_Hide(GameObject?[] show_objects, GameObject?[] hide_objects)
    {
        foreach (var shown in show_objects)
        {
            shown?.SetActive(true);
        }

        foreach (var hidden in hide_objects)
        {
            hidden?.SetActive(false);
        }
    }

    /// <summary>Plays the effects and starts the animations, which wait switched off until the stomp.</summary>
    public static void Play(ParticleSystem[] particles, Animator[] animators)
    {
        foreach (var effect in particles)
        {
            effect.Play();
        }

        foreach (var animator in animators)
        {
            animator.Enabled = true;
        }
    }

    /// <summary>The camera switch and the analytics report that a crush may be set up to make.</summary>
    public static void Camera_And_Report(bool change_camera, Level_Control.e_Level_Camera level_camera, bool send_analytics_event, string event_name)
    {
        if (change_camera)
        {
            Orvo.Camera_Control.Set_Level_Game_Camera((int)level_camera);
        }

        if (send_analytics_event)
        {
            Orvo.Analytics_Control.Send_Crush_Object_Event(event_name);
        }
    }

    /// <summary>So that neither foot sets the object off again; any other colliders it has stay as they were.</summary>
    public static void Switch_Off_First_Collider(GameObject game_object)
    {
        var collider = game_object.GetComponent<Collider>();
        if (collider is not null)
        {
            collider.Enabled = false;
        }
    }

    /// <summary>The object and all below it, active or not.</summary>
    public static void Put_On_Layer(GameObject game_object, string layer)
    {
        game_object.Layer = layer;
        var transform = game_object.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Put_On_Layer(transform.GetChild(i).GameObject, layer);
        }
    }
}
