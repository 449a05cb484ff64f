/*
 * Shakes a seeded random crowd of colliders and checks the engine's trigger reports against a
 * brute-force answer. Each round changes the scene, empties the recorders, steps once, then
 * compares two sorted lists of lines. Overlapping supplies the expected side by testing every pair
 * of registered colliders, and the pairs of the previous round are taken away so that only new
 * ones remain. Make and Resize draw from the same generator as Shake, so adding, removing or
 * reordering a draw changes every later scene of a seed.
 */
using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;
using static Orvo.Engine.Tests.Physics.PhysicsScene;

namespace Orvo.Engine.Tests.Physics;

/// <summary>
/// A scene shaken at random before every step (objects and their parents moved, turned, scaled and
/// given new parents; shapes resized; colliders switched off and on, made triggers, destroyed and
/// made anew): each step, the entries heard are exactly the pairs that a check of every pair, placed
/// where they stand now, finds overlapping now and not at the step before.
/// </summary>
public sealed class BroadPhaseReferenceTests
{
    private const int Crowd = 40;
    private const int Steps = 300;

    private readonly PhysicsScene _scene = new();
    private readonly List<GameObject> _carriers = [];
    private readonly List<Collider> _colliders = [];
    /// <summary>
    /// Replaced by the seeded generator before anything is drawn, so the 0 here has no effect on a
    /// run.
    /// </summary>
    private Random _random = new(0);
    /// <summary>
    /// Counts upwards and is never reset, so a replacement gets a fresh name (the first is C40).
    /// Names have to be unique, because the compared lines identify colliders by name alone.
    /// </summary>
    private int _made;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_entries_heard_are_the_pairs_that_began_to_overlap(int seed)
    {
        _random = new Random(seed);
        for (var i = 0; i < 4; i++)
        {
            _carriers.Add(_scene.Place($"Carrier {i}", new Vector3(0f, 0f, i * 6f)));
        }

        for (var i = 0; i < Crowd; i++)
        {
            _colliders.Add(Make());
        }

        // Empty at first, so pairs that overlap from the very start are expected as entries at
        // step 0.
        var before = new HashSet<Pair>();
        for (var step = 0; step < Steps; step++)
        {
            // The draw happens once per step and gives 0 to 4 changes. After a step without
            // changes nothing new is expected, which catches entries reported twice.
            for (var changes = _random.Next(5); changes > 0; changes--)
            {
                Shake();
            }

            // Must come before the step: entries left from an earlier round would otherwise be
            // counted as heard again.
            _colliders.ForEach(collider => Heard(collider).Clear());
            _scene.Step();

            var now = Overlapping();
            // A pair is stored once but heard from both sides: C3 with C7 gives "C3 heard C7" and
            // "C7 heard C3". Sorting makes the order of reports irrelevant, while a line heard
            // twice still fails because the heard side keeps duplicates.
            var expected = now.Except(before).SelectMany(pair => new[] { Line(pair.A, pair.B), Line(pair.B, pair.A) }).Order();
            var heard = _colliders.SelectMany(collider => Heard(collider).Select(other => Line(collider, other))).Order();
            Assert.True(expected.SequenceEqual(heard), $"step {step}: expected [{string.Join(", ", expected)}], heard [{string.Join(", ", heard)}]");
            before = now;
        }
    }

    private Collider Make()
    {
        var parent = _random.Next(2) == 0 ? null : _carriers[_random.Next(_carriers.Count)].Transform;
        // The position is in world space even under a carrier, so the crowd starts spread along z
        // from 0 to 24 and within 1 of the axis in x.
        var gameObject = _scene.Place($"C{_made++}", new Vector3(Range(-1f, 1f), 0f, Range(0f, 24f)), parent);
        Collider collider = _random.Next(3) switch
        {
            0 => gameObject.AddComponent<SphereCollider>(),
            1 => gameObject.AddComponent<BoxCollider>(),
            _ => gameObject.AddComponent<CapsuleCollider>(),
        };
        Resize(collider);
        collider.IsTrigger = _random.Next(2) == 0;
        return collider;
    }

    private void Shake()
    {
        var collider = _colliders[_random.Next(_colliders.Count)];
        var carrier = _carriers[_random.Next(_carriers.Count)].Transform;
        // Draws 0 to 10, so the default case is the 10: destroy and replace.
        switch (_random.Next(11))
        {
            case 0:
                collider.Transform.LocalPosition += new Vector3(Range(-0.3f, 0.3f), 0f, Range(-1.5f, 1.5f));
                break;
            case 1:
                collider.Transform.Position = new Vector3(Range(-1f, 1f), 0f, Range(0f, 24f));
                break;
            case 2:
                carrier.Position = new Vector3(Range(-0.5f, 0.5f), 0f, Range(0f, 20f));
                break;
            case 3:
                carrier.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Range(-MathF.PI, MathF.PI));
                break;
            case 4:
                carrier.LocalScale = new Vector3(Range(0.5f, 1.5f));
                break;
            case 5:
                Resize(collider);
                break;
            case 6:
                collider.Enabled = !collider.Enabled;
                break;
            case 7:
                collider.GameObject.SetActive(!collider.GameObject.ActiveSelf);
                break;
            case 8:
                collider.IsTrigger = !collider.IsTrigger;
                break;
            case 9:
                // When the world position does not stay, the old local offset is applied under the
                // new parent and the collider jumps.
                collider.Transform.SetParent(_random.Next(3) == 0 ? null : carrier, worldPositionStays: _random.Next(2) == 0);
                break;
            default:
                collider.GameObject.Destroy();
                // The newcomer takes the old one's slot, which keeps the crowd at 40 and stops the
                // destroyed collider's recorder from being read.
                _colliders[_colliders.IndexOf(collider)] = Make();
                break;
        }
    }

    // Now and then a long one, as a zone is, so that the broad phase has to look far back.
    private void Resize(Collider collider)
    {
        // One in five is long. The length is used for a box's z size or a capsule's height; a
        // sphere ignores it. A capsule's height can come out below twice its radius, for instance
        // 0.2 with radius 0.6, so such stubby ones are tried too.
        var length = _random.Next(5) == 0 ? Range(2f, 8f) : Range(0.2f, 1.5f);
        switch (collider)
        {
            case SphereCollider sphere:
                sphere.Radius = Range(0.1f, 1f);
                break;
            case BoxCollider box:
                box.Size = new Vector3(Range(0.2f, 1.5f), 1f, length);
                break;
            case CapsuleCollider capsule:
                capsule.Radius = Range(0.1f, 0.6f);
                capsule.Height = length;
                capsule.Direction = _random.Next(2) == 0 ? Axis.Y : Axis.Z;
                break;
        }

        collider.Center = _random.Next(4) == 0 ? new Vector3(0f, 0f, Range(-1f, 1f)) : Vector3.Zero;
    }

    /// <summary>Every pair with a trigger in it that overlaps where the colliders stand now, under their current registrations.</summary>
    private HashSet<Pair> Overlapping()
    {
        // An id of 0 is taken as not registered, which leaves out colliders that are switched off.
        // Sorting by name puts a pair's members in the same order at every step, as the comparison
        // with the previous step needs.
        var live = _colliders.Where(collider => collider.PhysicsId != 0).OrderBy(collider => collider.GameObject.Name, StringComparer.Ordinal).ToList();
        var pairs = new HashSet<Pair>();
        for (var i = 0; i < live.Count; i++)
        {
            for (var j = i + 1; j < live.Count; j++)
            {
                var (a, b) = (live[i], live[j]);
                if ((a.IsTrigger || b.IsTrigger) && ShapeOverlap.Test(a.ShapeNow(), b.ShapeNow()))
                {
                    // With the ids in the key, a collider that comes back under a different id
                    // makes a new pair, so an entry is expected even if the two overlapped at the
                    // step before.
                    pairs.Add(new Pair(a, a.PhysicsId, b, b.PhysicsId));
                }
            }
        }

        return pairs;
    }

    private static string Line(Collider listener, Collider other) => $"{listener.GameObject.Name} heard {other.GameObject.Name}";

    private float Range(float min, float max) => min + ((max - min) * _random.NextSingle());

    private readonly record struct Pair(Collider A, int IdA, Collider B, int IdB);
}
