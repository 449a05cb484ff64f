using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A block at the end of the track that reports a coin multiplier when a foot enters it.</summary>
public sealed class Finish_Block : Component
{
}
