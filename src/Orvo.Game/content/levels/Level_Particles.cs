using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The bursts that answer a stomp, thrown from the middle of the object in its own colour.</summary>
internal static class Level_Particles
{
    public static ParticleSystem Add_Burst(Transform owner, Color color, float height, int count)
    {
        var burst = new GameObject("Burst", owner).AddComponent<ParticleSystem>();
        burst.Transform.LocalPosition = new Vector3(0f, height, 0f);
        burst.Capacity = count + 8;
        burst.BurstCount = count;
        burst.Color = color;
        burst.Spread = 75f;
        burst.MinSpeed = 2f;
        burst.MaxSpeed = 4.5f;
        burst.Lifetime = 0.7f;
        burst.Size = 0.13f;
        return burst;
    }
}
