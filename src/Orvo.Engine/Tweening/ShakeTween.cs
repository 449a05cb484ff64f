using System.Numerics;
using Orvo.Engine.Randomness;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Tweening;

/// <summary>
/// A random shake: the transform passes smoothly through evenly spaced random offsets, vibrato of them
/// per second, and comes to rest at its start. Each offset heads roughly away from the one before,
/// turned by up to the randomness in degrees; with fading out, the offsets shrink to nothing by the end.
/// The offsets are drawn from the world's random source when the shake starts, so a seeded run replays it.
/// </summary>
internal sealed class ShakeTween : WobbleTween
{
    private readonly Vector3 _strength;
    private readonly float _vibrato;
    private readonly float _randomness;
    private readonly bool _fadeOut;

    // The first and last stay zero: the shake leaves from the start and comes back to it.
    private Vector3[] _offsets;

    public ShakeTween(TweenSystem system, string kind, Transform transform, WobbleChannel channel, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(system, kind, transform, channel, duration)
    {
        _strength = strength;
        _randomness = Math.Clamp(system.CheckedAtLeastZero(randomness, "randomness", kind), 0f, 180f) * MathF.PI / 180f;
        _fadeOut = fadeOut;
        _vibrato = system.CheckedAtLeastZero(vibrato, "vibrato", kind);
        _offsets = new Vector3[Segments() + 1];
    }

    private protected override void CaptureStart()
    {
        base.CaptureStart();
        var segments = Segments();

        // A shake retimed since it was made needs another number of offsets; one played again reuses its own.
        if (_offsets.Length != segments + 1)
        {
            _offsets = new Vector3[segments + 1];
        }

        var random = Owner.Random;
        var direction = RandomDirection(random);
        for (var i = 1; i < segments; i++)
        {
            if (i > 1)
            {
                direction = AwayFrom(direction, random);
            }

            var size = _fadeOut ? 1f - (i / (float)segments) : 1f;
            _offsets[i] = direction * _strength * size;
        }
    }

    private protected override Vector3 OffsetAt(float progress)
    {
        var position = Math.Clamp(progress, 0f, 1f) * (_offsets.Length - 1);
        var index = Math.Min((int)position, _offsets.Length - 2);
        var blend = position - index;
        blend = blend * blend * (3f - (2f * blend));
        return Vector3.Lerp(_offsets[index], _offsets[index + 1], blend);
    }

    private int Segments() => Math.Max(2, (int)MathF.Ceiling(_vibrato * Duration));

    private static Vector3 RandomDirection(RandomSource random)
    {
        var z = random.Range(-1f, 1f);
        var angle = random.Range(0f, MathF.Tau);
        var ring = MathF.Sqrt(1f - (z * z));
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }

    /// <summary>The reverse of the previous direction, turned about a random axis by up to the randomness.</summary>
    private Vector3 AwayFrom(Vector3 previous, RandomSource random)
    {
        var back = -previous;
        var axis = Vector3.Cross(back, RandomDirection(random));
        if (axis.LengthSquared() < 1e-8f)
        {
            return back;
        }

        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), random.Range(0f, _randomness));
        return Vector3.Normalize(Vector3.Transform(back, turn));
    }
}
