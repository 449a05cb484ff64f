using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A touch target without behaviour of its own.</summary>
public sealed class Touchable : Component
{
}
