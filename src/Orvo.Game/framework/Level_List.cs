using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>One designed order of the regular levels, as scene names.</summary>
public sealed class Level_List : Component
{
    public List<string> Levels = [];
}
