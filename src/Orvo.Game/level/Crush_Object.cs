using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>An object on the track that flattens when a foot enters it; one marked failing ends the level.</summary>
public sealed class Crush_Object : Component
{
    public bool Fail;
}
