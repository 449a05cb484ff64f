/*
 * Reduces a capsule to the two end points of its core segment and a radius, worked out from the
 * local settings and the object's scale. Each setter queues a registered collider to be placed
 * again with the new values.
 */
using System.Numerics;

namespace Orvo.Engine.Physics;

/// <summary>A cylinder with hemispherical ends, standing along one local axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private Axis _direction = Axis.Y;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    /// <summary>End to end, caps included; a height below the diameter gives a sphere.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    public Axis Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShapeChanged();
        }
    }

    private protected override WorldShape BuildShape(Vector3 center, Quaternion rotation, Vector3 scale)
    {
        // Length follows the scale along the axis; the radius takes the larger of the other two,
        // so the cross-section stays round under uneven scale.
        var (along, across) = Direction switch
        {
            Axis.X => (scale.X, MathF.Max(scale.Y, scale.Z)),
            Axis.Y => (scale.Y, MathF.Max(scale.X, scale.Z)),
            _ => (scale.Z, MathF.Max(scale.X, scale.Y)),
        };
        var radius = MathF.Abs(Radius) * across;
        // Radius 0.5 and height 2 at scale (1, 3, 2) along Y give radius 1, half height 3 and end
        // points 2 from the centre. The lower bound keeps the segment from turning negative.
        var halfHeight = MathF.Max(MathF.Abs(Height) * along * 0.5f, radius);
        var axis = Vector3.Transform(LocalAxis(), rotation) * (halfHeight - radius);
        return WorldShape.Round(center - axis, center + axis, radius);
    }

    private Vector3 LocalAxis() => Direction switch
    {
        Axis.X => Vector3.UnitX,
        Axis.Y => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };
}
