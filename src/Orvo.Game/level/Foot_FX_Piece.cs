using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// A foot effect worn on one foot: its particles burst at every step the walk completes while that
/// foot is down, so a pair of these marks each footfall on the side that landed.
/// </summary>
public sealed class Foot_FX_Piece : Component
{
    /// <summary>A foot whose ankle is lower than this stands on the road.</summary>
    public float Ground_Height;

    public ParticleSystem[] Particles = [];

    protected override void Awake() => Particles = [.. GameObject.GetComponentsInChildren<ParticleSystem>()];

    protected override void OnEnable() => AnimController.OnStepCompleted.Add_Unique(Burst);

    protected override void OnDisable() => AnimController.OnStepCompleted.Remove(Burst);

    private void Burst()
    {
        if (Transform.Position.Y > Ground_Height)
        {
            return;
        }

        foreach (var particles in Particles)
        {
            particles.Play();
        }
    }
}
