using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The list shop screen.</summary>
public sealed class Shop_Screen_v01 : Component
{
}
