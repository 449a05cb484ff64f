namespace Orvo.Engine.Animation;

/// <summary>
/// A curve of a clip and what it drives: a property of the transform found by following
/// <see cref="Path"/>, child names joined by '/', down from the animated object ("" is the object itself).
/// </summary>
public sealed record ClipCurve(string Path, AnimatedProperty Property, AnimationCurve Curve);
