using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The confetti burst of a completed level.</summary>
public sealed class Confetti_Control : Component
{
    public Confetti_Burst? Confetti_Particles;

    public void Play_Confetti()
    {
        Confetti_Particles?.Clear();
        Confetti_Particles?.Play();
    }
}
