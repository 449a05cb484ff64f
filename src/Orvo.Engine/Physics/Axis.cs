namespace Orvo.Engine.Physics;

/// <summary>One of the object's local axes.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}
