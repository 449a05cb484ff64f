using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The bar that shows how far along the track the walker is.</summary>
public sealed class Progress_Bar : Component
{
}
