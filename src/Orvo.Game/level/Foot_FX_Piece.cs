using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// A foot effect worn on one foot: its particles burst each time the foot comes down on the road, so
/// a pair of these marks every footfall on the side that stepped.
/// </summary>
public sealed class Foot_FX_Piece : Component
{
    /// <summary>A foot whose ankle is at most this high stands on the road.</summary>
    public float Ground_Height;

    public ParticleSystem[] Particles = [];

    private bool Was_Down = true;

    // The bursts are built inside the piece, which starts hidden.
    protected override void Awake() => Particles = [.. GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true)];

    // After the frame's animation, so the foot is where this frame shows it.
    protected override void LateUpdate()
    {
        var down = Transform.Position.Y <= Ground_Height;
        if (down && !Was_Down)
        {
            foreach (var particles in Particles)
            {
                particles.Play();
            }
        }

        Was_Down = down;
    }

    // Hidden, the particles would hang where they were and show there again when the piece is next worn.
    protected override void OnDisable()
    {
        Was_Down = true;
        foreach (var particles in Particles)
        {
            particles.Clear();
        }
    }
}
