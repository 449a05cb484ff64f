using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The items that unlock when given levels are completed.</summary>
public sealed class Achievement_Control : Component
{
    /// <summary>Shows what the new level count unlocks, then calls <paramref name="show_complete_callback"/>.</summary>
    public void Unlock_Achievements(Action show_complete_callback) => show_complete_callback();
}
