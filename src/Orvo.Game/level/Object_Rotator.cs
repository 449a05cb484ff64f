using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>Turns its object steadily about its own axes, at so many degrees per second on each.</summary>
public sealed class Object_Rotator : Component
{
    public Vector3 Rotation;

    // Kept here rather than read back from the transform: read back, a turn about x folds over at 90
    // degrees into another set of angles, and adding to those would turn the object back again.
    private Vector3 _angles;

    protected override void Awake() => _angles = Transform.LocalEulerAngles;

    protected override void Update()
    {
        _angles = Wrapped(_angles + (Rotation * World.Time.DeltaTime));
        Transform.LocalEulerAngles = _angles;
    }

    /// <summary>Within a turn, so that a long run keeps the precision of the angles.</summary>
    private static Vector3 Wrapped(Vector3 angles) => new(angles.X % 360f, angles.Y % 360f, angles.Z % 360f);
}
