using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The seven sections of the game flow; every section reaches the others through here.</summary>
public sealed class Section_Control : Component
{
    public Section Loader_Section = null!;
    public Section Home_Section = null!;
    public Section Game_Section = null!;
    public Section Revive_Game_Section = null!;
    public Section Level_Complete_Section = null!;
    public Section Level_Failed_Section = null!;
    public Section Achievement_Unlock_Section = null!;

    public void Start_Entry_Section() => Loader_Section.Start_Section();
}
