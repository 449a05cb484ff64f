/*
 * Sets up objects in a test world and gives the tests a way to read what they heard. Sphere, Box
 * and Body all go through Place, which attaches a TriggerRecorder, and then add their own
 * component to the same object. The static Heard methods return that recorder's list, and tests
 * clear it to ignore earlier entries.
 */
using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Physics;

/// <summary>Builds small physics set-ups in a test world and steps it one physics step per frame.</summary>
public sealed class PhysicsScene
{
    public TestWorld Test { get; } = new();

    public World World => Test.World;

    /// <summary>An object at a world position with a listening recorder.</summary>
    public GameObject Place(string name, Vector3 position, Transform? parent = null)
    {
        var gameObject = Test.Create(name, parent);
        // Set after the parent is, so the object stands at this world position whatever the
        // parent's place, turn or scale.
        gameObject.Transform.Position = position;
        gameObject.AddComponent<TriggerRecorder>();
        return gameObject;
    }

    public SphereCollider Sphere(string name, Vector3 position, bool isTrigger = false, float radius = 0.5f, Transform? parent = null)
    {
        var collider = Place(name, position, parent).AddComponent<SphereCollider>();
        collider.Radius = radius;
        collider.IsTrigger = isTrigger;
        return collider;
    }

    public BoxCollider Box(string name, Vector3 position, bool isTrigger = false, Transform? parent = null)
    {
        var collider = Place(name, position, parent).AddComponent<BoxCollider>();
        collider.IsTrigger = isTrigger;
        return collider;
    }

    public Rigidbody Body(string name, Vector3 position, bool isKinematic = false, Transform? parent = null)
    {
        var body = Place(name, position, parent).AddComponent<Rigidbody>();
        body.IsKinematic = isKinematic;
        return body;
    }

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public void Step(int steps = 1) => Test.Step(steps, Clock.FixedDeltaTime);

    /// <summary>
    /// Only for objects that carry a recorder; without one this throws a NullReferenceException.
    /// </summary>
    public static List<Collider> Heard(GameObject gameObject) => gameObject.GetComponent<TriggerRecorder>()!.Heard;

    public static List<Collider> Heard(Component component) => Heard(component.GameObject);
}
