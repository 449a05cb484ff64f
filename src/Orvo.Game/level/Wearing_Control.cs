using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The wearable pieces on the character, shown as the shop's items are put on.</summary>
public sealed class Wearing_Control : Component
{
}
