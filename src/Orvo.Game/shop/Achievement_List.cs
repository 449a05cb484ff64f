using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>One list of level rewards, in the order they are presented.</summary>
public sealed class Achievement_List : Component
{
    public Unlock_Info[] Achievements = [];
}
