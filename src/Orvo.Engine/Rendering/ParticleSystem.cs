using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Randomness;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Rendering;

/// <summary>
/// A fixed pool of particles thrown from the object's position into world space, simulated on game
/// time with gravity and drag. <see cref="Play"/> throws the configured burst and, when a rate is
/// set, keeps throwing until <see cref="Stop"/>. When the pool is full, new particles take the
/// places of those nearest their end, so a fresh burst always shows. A system with nothing alive and
/// nothing coming is not simulated at all (see <see cref="ParticleSimulation"/>).
/// </summary>
public sealed class ParticleSystem : Component, IHasColor
{
    private const float MinLifeShare = 0.6f;
    private const float MaxSpin = 8f;

    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _pendingEmission;
    // Made with the system but seeded from the world's numbers at the first burst, as a seeded run always
    // drew them, so that a burst takes nothing new.
    private readonly RandomSource _random = new(0);
    private bool _seeded;

    /// <summary>How many particles can live at once; changing it drops the live ones.</summary>
    public int Capacity
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _particles = new Particle[value];
            _count = 0;
        }
    }

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int BurstCount { get; set; } = 24;

    /// <summary>Particles per second from <see cref="Play"/> until <see cref="Stop"/>; 0 for a burst only.</summary>
    public float Rate { get; set; }

    public Color Color { get; set; } = Color.White;

    public float MinSpeed { get; set; } = 2f;

    public float MaxSpeed { get; set; } = 5f;

    /// <summary>Half the angle, in degrees, of the cone around the object's up axis that particles fly out in; 180 throws them every way.</summary>
    public float Spread { get; set; } = 45f;

    /// <summary>Seconds the longest-lived particles of a burst last; the others end sooner, so a burst thins out.</summary>
    public float Lifetime { get; set; } = 0.8f;

    public float Size { get; set; } = 0.15f;

    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; set; } = 9.81f;

    /// <summary>The rate, per second, at which the air takes a particle's speed away.</summary>
    public float Drag { get; set; } = 1.5f;

    public bool IsEmitting { get; private set; }

    /// <summary>True while particles live or more are coming.</summary>
    public bool IsAlive => _count > 0 || IsEmitting;

    public int Count => _count;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>In the world's list of systems that play.</summary>
    internal bool IsSimulated { get; set; }

    private RandomSource Random
    {
        get
        {
            if (!_seeded)
            {
                _random.Reseed(World.Random.Range(int.MinValue, int.MaxValue));
                _seeded = true;
            }

            return _random;
        }
    }

    public void Play()
    {
        Emit(BurstCount);
        IsEmitting = Rate > 0f;
        _pendingEmission = 0f;
        WakeIfAlive();
    }

    /// <summary>Stops throwing new particles; the live ones play out.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _count = 0;

    public void Emit(int count)
    {
        if (_particles.Length == 0 || Lifetime <= 0f)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var index = _count < _particles.Length ? _count++ : NearestToEnd();
            _particles[index] = NewParticle();
        }

        WakeIfAlive();
    }

    /// <summary>One frame of game time: the particles due from the rate are thrown, and every live one moves on.</summary>
    internal void Simulate()
    {
        var deltaTime = World.Time.DeltaTime;
        if (IsEmitting)
        {
            _pendingEmission += Rate * deltaTime;
            var due = (int)_pendingEmission;
            _pendingEmission -= due;
            Emit(due);
        }

        Move(deltaTime);
    }

    protected internal override void OnEnable() => WakeIfAlive();

    private void WakeIfAlive()
    {
        if (IsLive && IsAlive)
        {
            World.Particles.Wake(this);
        }
    }

    private void Move(float deltaTime)
    {
        // Drag as a decay per second keeps the flight the same at any frame rate.
        var damping = MathF.Exp(-Drag * deltaTime);
        var i = 0;
        while (i < _count)
        {
            ref var particle = ref _particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                particle = _particles[--_count];
                continue;
            }

            particle.Velocity.Y -= Gravity * deltaTime;
            particle.Velocity *= damping;
            particle.Position += particle.Velocity * deltaTime;
            particle.SpinAngle += particle.SpinSpeed * deltaTime;
            i++;
        }
    }

    private Particle NewParticle()
    {
        var random = Random;
        return new Particle
        {
            Position = Transform.Position,
            Velocity = Direction(random) * random.Range(MinSpeed, MaxSpeed),
            Color = Color,
            Size = Size,
            Lifetime = Lifetime * random.Range(MinLifeShare, 1f),
            SpinAxis = Vector3.Transform(Vector3.UnitY, random.Rotation()),
            SpinAngle = random.Range(0f, MathF.Tau),
            SpinSpeed = random.Range(-MaxSpin, MaxSpin),
        };
    }

    /// <summary>A direction spread evenly over the cone's cap around the object's up axis.</summary>
    private Vector3 Direction(RandomSource random)
    {
        var minCos = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * (MathF.PI / 180f));
        var cos = random.Range(minCos, 1f);
        var sin = MathF.Sqrt(Math.Max(0f, 1f - (cos * cos)));
        var around = random.Range(0f, MathF.Tau);
        var local = new Vector3(sin * MathF.Cos(around), cos, sin * MathF.Sin(around));
        return Vector3.Transform(local, Transform.Rotation);
    }

    private int NearestToEnd()
    {
        var nearest = 0;
        var latest = -1f;
        for (var i = 0; i < _count; i++)
        {
            var share = _particles[i].Age / _particles[i].Lifetime;
            if (share > latest)
            {
                latest = share;
                nearest = i;
            }
        }

        return nearest;
    }
}
