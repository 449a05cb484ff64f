namespace Orvo.Engine.Animation;

/// <summary>A value of an animated property at a time of its clip, in seconds.</summary>
public readonly record struct Keyframe(float Time, float Value);
