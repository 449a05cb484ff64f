namespace Orvo.Engine.Tweening;

/// <summary>An action placed on a sequence's timeline.</summary>
internal readonly record struct SequenceCallback(double Time, Action Action);
