using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A holder of scene references published by the registry.</summary>
public sealed class Settings : Component
{
    public GameObject? Sample_Object;
}
