using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The in-level shop screen.</summary>
public sealed class Stomp_Shop_Screen : Component
{
}
