using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Bench;

/// <summary>A typical small per-frame behaviour: turns and bobs its object on game time.</summary>
internal sealed class Spinner : Component
{
    public float Phase { get; init; }

    protected override void Update()
    {
        var t = World.Time.Time + Phase;
        Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, MathF.Sin(t), Transform.LocalPosition.Z);
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, World.Time.DeltaTime);
    }
}
