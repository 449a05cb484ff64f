using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The screen that presents newly unlocked items.</summary>
public sealed class Achievement_Show_Screen : Component
{
}
