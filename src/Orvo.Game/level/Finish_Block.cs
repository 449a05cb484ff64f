using Orvo.Engine.Animation;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A block at the end of the track that reports a coin multiplier when a foot enters it.</summary>
public sealed class Finish_Block : Component
{
    public int Multiply = 1;
    public bool Finish_On_Step = true;
    public ParticleSystem[] Particles = [];
    public Animator[] Animators = [];
    public string Sound_FX = "Sprinkle_02";
    public Animator? Moving_Animator;

    public void Stepped_On()
    {
        Stomp_Effects.Switch_Off_First_Collider(GameObject);
        Stomp_Effects.Play(Particles, Animators);

        // After the enabling: a block that moves with its own animation stops, even if it is one of the Animators.
        if (Moving_Animator is not null)
        {
            Moving_Animator.Enabled = false;
        }

        Orvo.Audio_Control.Play(Sound_FX);
    }

    protected override void Awake()
    {
        Particles = [.. GameObject.GetComponentsInChildren<ParticleSystem>()];
        Animators = [.. GameObject.GetComponentsInChildren<Animator>()];
        Moving_Animator = GetComponentInParent<Animator>();
    }
}
