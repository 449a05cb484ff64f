using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A splash of water and its sound on every landing of one foot.</summary>
public sealed class Foot_Splash_Control : Component
{
    public enum e_Step
    {
        Left = 0,
        Right = 1,
    }

    public e_Step Step_Index = e_Step.Left;
    public string Sound_FX = "Splash_01";
    public ParticleSystem[] Particles = [];

    public void Stepped(int foot_index)
    {
        if (foot_index != (int)Step_Index)
        {
            return;
        }

        foreach (var splash in Particles)
        {
            splash.Clear();
            splash.Play();
        }

        Orvo.Audio_Control.Play(Sound_FX);
    }

    protected override void Awake() => Particles = [.. GameObject.GetComponentsInChildren<ParticleSystem>()];

    /// <summary>
    /// A splash in a level scene is enabled while its scene loads, before the level is linked and the
    /// registry holds its player controller; it then starts to listen when the level starts to play.
    /// </summary>
    protected override void OnEnable()
    {
        Orvo.Game_Control.Add_Level_Play_Listener(Listen_To_Steps);
        Listen_To_Steps();
    }

    protected override void OnDisable()
    {
        Orvo.Game_Control.Remove_Level_Play_Listener(Listen_To_Steps);
        Orvo.Player_Control?.Remove_Step_Listener(Stepped);
    }

    private void Listen_To_Steps() => Orvo.Player_Control?.Add_Step_Listener(Stepped);
}
