/*
 * Awake moves the object and its children to the crush layer and gathers their effects, which
 * Crush later plays after paying the ticket and swapping the shown and hidden objects.
 */
using Orvo.Engine.Animation;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A ticket on the track: a foot entering it pays one ticket, once. The player controller is not told.</summary>
public sealed class Ticket_Object : Component
{
    public GameObject?[] Show_Objects = [];
    public GameObject?[] Hide_Objects = [];
    public ParticleSystem[] Particles = [];
    public Animator[] Animators = [];
    public string Sound_FX = "Bell_01";
    public bool Change_Camera;
    public Level_Control.e_Level_Camera Level_Camera = Level_Control.e_Level_Camera.Cam_00;
    public bool Send_Analytics_Event;
    public string Event_Name = "";
    public bool Crushed;

    public void Crush()
    {
        // Crush does not switch the collider off, so this flag alone keeps a second entry from
        // paying again.
        if (Crushed)
        {
            return;
        }

        Crushed = true;
        Orvo.Game_Control.Earn_Tickets(1, true);
        Stomp_Effects.Show_And_Hide(Show_Objects, Hide_Objects);
        Stomp_Effects.Play(Particles, Animators);
        Orvo.Audio_Control.Play(Sound_FX);
        Stomp_Effects.Camera_And_Report(Change_Camera, Level_Camera, Send_Analytics_Event, Event_Name);
    }

    protected override void Awake()
    {
        Stomp_Effects.Put_On_Layer(GameObject, Crush_Object.Crush_Layer);
        // Replaces anything set in the field beforehand; inactive children are passed over, so
        // effects under an object that starts hidden are not played by Crush.
        Particles = [.. GameObject.GetComponentsInChildren<ParticleSystem>()];
        Animators = [.. GameObject.GetComponentsInChildren<Animator>()];
    }
}
