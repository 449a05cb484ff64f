using System.Numerics;
using Orvo.Engine.Core;

namespace Orvo.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in world space.</summary>
public struct Particle
{
    /// <summary>A particle keeps its full size for this share of its life, then shrinks away.</summary>
    public const float ShrinkFrom = 0.6f;

    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    public float Age;
    public float Lifetime;
    public Vector3 SpinAxis;
    public float SpinAngle;
    public float SpinSpeed;

    /// <summary>The size now: full, then down to nothing over the last part of its life.</summary>
    public readonly float CurrentSize
    {
        get
        {
            var life = Age / Lifetime;
            return life <= ShrinkFrom ? Size : Size * Math.Max(0f, (1f - life) / (1f - ShrinkFrom));
        }
    }

    public readonly Quaternion Orientation => Quaternion.CreateFromAxisAngle(SpinAxis, SpinAngle);
}
