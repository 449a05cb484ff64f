namespace Orvo.Engine.Animation;

/// <summary>A curve of a clip tied to the transform of one animator that it drives.</summary>
internal readonly record struct BoundCurve(AnimatedTarget Target, AnimatedProperty Property, AnimationCurve Curve);
