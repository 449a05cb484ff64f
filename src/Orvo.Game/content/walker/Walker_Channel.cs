using Orvo.Engine.Animation;

namespace Orvo.Game;

/// <summary>One animated value of the walker: a property of a part, read from a sampled pose.</summary>
internal sealed record Walker_Channel(string Path, AnimatedProperty Property, Func<Walker_Pose, float> Read);
