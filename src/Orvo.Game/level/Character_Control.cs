using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The foot-stepping character of a level.</summary>
public sealed class Character_Control : Component
{
}
