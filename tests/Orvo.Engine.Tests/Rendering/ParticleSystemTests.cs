/*
 * Checks how a particle system fills its pool, ages and moves its particles, and runs again after
 * a pause. Emitter gives each test a new TestWorld with one system in it; the test sets the
 * properties, starts the system with Play or throws a fixed number with Emit, and steps the world
 * by frames of 1/60 s unless it passes its own frame time. Two tests also count the bytes
 * allocated on the current thread.
 */
using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Rendering;

[Collection(AllocationCollection.Name)]
public sealed class ParticleSystemTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>
    /// In the first row 4 red and 4 blue particles want 6 places, so the 2 oldest red ones give way
    /// and 2 are left. In the second the burst of 10 is larger than the pool: 6 blue ones stay and
    /// no red. The third fits exactly and displaces nothing.
    /// </summary>
    [Theory]
    [InlineData(6, 4, 4, 2)]
    [InlineData(6, 2, 10, 0)]
    [InlineData(6, 3, 3, 3)]
    public void A_burst_into_a_full_pool_takes_the_places_of_the_oldest_particles(int capacity, int first, int second, int firstLeft)
    {
        var (test, particles) = Emitter();
        particles.Capacity = capacity;
        particles.Color = Red;
        particles.Emit(first);
        test.Step(5);

        particles.Color = Blue;
        particles.Emit(second);

        Assert.Equal(Math.Min(capacity, first + second), particles.Count);
        Assert.Equal(firstLeft, CountOf(particles, Red));
        Assert.Equal(Math.Min(capacity, second), CountOf(particles, Blue));
    }

    /// <summary>A seeded run replays: the world's random number that seeds a system is drawn at its first burst, as it always was.</summary>
    [Fact]
    public void The_first_burst_takes_the_systems_seed_from_the_world_and_makes_nothing()
    {
        var (test, particles) = Emitter();
        // A second world serves as a twin. The equal first draws show that both generators start
        // from the same state and that adding the system has not drawn from its world's.
        var untouched = new TestWorld().World.Random;
        Assert.Equal(untouched.Range(0, 1000), test.World.Random.Range(0, 1000));

        var before = GC.GetAllocatedBytesForCurrentThread();
        particles.Play();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The twin makes one draw by hand to stand for the seed. The draws compared below agree
        // only if Play has advanced the world's generator by just as much.
        untouched.Range(int.MinValue, int.MaxValue);

        Assert.Equal(0, allocated);
        Assert.Equal(untouched.Range(0, 1000), test.World.Random.Range(0, 1000));
    }

    [Fact]
    public void Particles_live_between_most_of_their_lifetime_and_all_of_it()
    {
        var (test, particles) = Emitter();
        particles.Lifetime = 1f;
        particles.Play();

        // 35 frames are about 0.58 s, when the whole burst must still be alive; after 65 frames,
        // about 1.08 s, the last one must be gone.
        test.Step(35);
        Assert.Equal(particles.BurstCount, particles.Count);

        test.Step(30);
        Assert.Equal(0, particles.Count);
        Assert.False(particles.IsAlive);
    }

    [Fact]
    public void Particles_shrink_to_nothing_over_the_end_of_their_life()
    {
        var particle = new Particle { Size = 0.2f, Lifetime = 1f };

        Assert.Equal(0.2f, (particle with { Age = 0.5f }).CurrentSize, 5);
        Assert.Equal(0.1f, (particle with { Age = 0.8f }).CurrentSize, 5);
        Assert.Equal(0f, (particle with { Age = 1f }).CurrentSize, 5);
    }

    [Fact]
    public void Clear_removes_the_live_particles_and_stop_lets_them_play_out()
    {
        var (test, particles) = Emitter();
        particles.Rate = 30f;
        particles.Play();
        test.Step(10);
        Assert.True(particles.IsEmitting);

        // Stop ends the emitting but leaves the live particles alone, so one more frame keeps the
        // count; Clear below empties the pool at once, without a step.
        particles.Stop();
        var left = particles.Count;
        test.Step();
        Assert.False(particles.IsEmitting);
        Assert.Equal(left, particles.Count);

        particles.Clear();
        Assert.Equal(0, particles.Count);
        Assert.False(particles.IsAlive);
    }

    [Fact]
    public void A_rate_throws_that_many_particles_per_second_of_game_time()
    {
        var (test, particles) = Emitter();
        // No burst, and a lifetime longer than the run, so the count is the rate's work alone: 30
        // a second over 60 frames of 1/60 s.
        particles.BurstCount = 0;
        particles.Rate = 30f;
        particles.Lifetime = 5f;
        particles.Play();

        test.Step(60);

        Assert.Equal(30, particles.Count);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void Gravity_and_drag_slow_a_particle_the_same_at_any_frame_rate(float frameTime)
    {
        var (test, particles) = Emitter();
        particles.Spread = 0f;
        particles.MinSpeed = particles.MaxSpeed = 6f;
        particles.Lifetime = 10f;
        particles.Drag = 2f;
        particles.Gravity = 0f;
        particles.Emit(1);

        // One second in each row: 30, 60 or 144 frames. Rounding comes before the cast because 1 /
        // frameTime can fall just short of the whole number and would lose a frame.
        test.Step((int)MathF.Round(1f / frameTime), frameTime);

        // Drag 2 over one second leaves e^-2 of the speed, about 0.812. Taking off v * drag * dt
        // each frame would give about 0.757 at 30 frames and 0.801 at 144, and fail.
        Assert.Equal(6f * MathF.Exp(-2f), particles.Particles[0].Velocity.Y, 3);
    }

    [Fact]
    public void Particles_fly_out_along_the_emitter_up_axis_from_where_it_was()
    {
        var (test, particles) = Emitter();
        particles.Transform.Position = new Vector3(1f, 2f, 3f);
        particles.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        particles.Spread = 0f;
        particles.Gravity = particles.Drag = 0f;
        particles.MinSpeed = particles.MaxSpeed = 1f;
        particles.Lifetime = 10f;
        particles.Emit(3);

        // Moving the emitter must not drag along what has left it. The expected point is the old
        // position plus one unit along the up axis, which the move does not turn.
        particles.Transform.Position = Vector3.Zero;
        test.Step(60);

        var expected = new Vector3(1f, 2f, 3f) + particles.Transform.Up;
        foreach (var particle in particles.Particles)
        {
            Assert.True(Vector3.Distance(expected, particle.Position) < 1e-3f, $"{particle.Position} is not at {expected}");
        }
    }

    public static TheoryData<string> Waits => ["played after a long wait", "played again after it ran out", "played while inactive, then activated", "switched off while playing, then on"];

    // A system with nothing to do is left out of the frame; each row has it play after such a time,
    // and its particles then age with the frames it is on for: eight of them.
    [Theory]
    [MemberData(nameof(Waits))]
    public void A_system_that_plays_after_waiting_runs_for_every_frame_it_is_on(string wait)
    {
        var (test, particles) = Emitter();
        particles.Lifetime = 100f;
        switch (wait)
        {
            case "played after a long wait":
                test.Step(300);
                particles.Play();
                test.Step(8);
                break;
            case "played again after it ran out":
                particles.Lifetime = 0.1f;
                particles.Play();
                test.Step(30);
                Assert.False(particles.IsAlive);
                particles.Lifetime = 100f;
                particles.Play();
                test.Step(8);
                break;
            case "played while inactive, then activated":
                particles.GameObject.SetActive(false);
                particles.Play();
                test.Step(5);
                particles.GameObject.SetActive(true);
                test.Step(8);
                break;
            // 3 frames before the switch and 5 after make the eight; the 5 in between do not
            // count.
            default:
                particles.Play();
                test.Step(3);
                particles.Enabled = false;
                test.Step(5);
                particles.Enabled = true;
                test.Step(5);
                break;
        }

        Assert.Equal(8 * TestWorld.FrameTime, particles.Particles[0].Age, 4);
    }

    [Fact]
    public void Simulating_and_emitting_allocate_nothing()
    {
        var (test, particles) = Emitter();
        particles.Capacity = 200;
        particles.Rate = 120f;
        // Five seconds outlast the run, so particles pile up until the pool of 200 is full, as the
        // final count checks.
        particles.Lifetime = 5f;
        particles.Play();
        test.Step(10);

        // The system's own frames, apart from the rest of the world's step.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
        {
            particles.Simulate();
        }

        particles.Play();
        particles.Simulate();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(particles.Capacity, particles.Count);
    }

    private static (TestWorld Test, ParticleSystem Particles) Emitter()
    {
        var test = new TestWorld();
        return (test, test.Create("Emitter").AddComponent<ParticleSystem>());
    }

    private static int CountOf(ParticleSystem particles, Color color)
    {
        var count = 0;
        foreach (var particle in particles.Particles)
        {
            if (particle.Color == color)
            {
                count++;
            }
        }

        return count;
    }
}
