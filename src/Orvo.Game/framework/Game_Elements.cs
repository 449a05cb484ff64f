using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>Effects of the main scene that level objects play, such as the confetti of a completed level.</summary>
public sealed class Game_Elements : Component
{
    public Confetti_Control Confetti_Control = null!;
}
