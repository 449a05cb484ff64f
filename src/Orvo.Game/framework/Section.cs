using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// One stage of the game flow. A section ends itself and starts the next one directly; the state of the
/// flow is whichever section's screen is up and whose callbacks are pending.
/// </summary>
public abstract class Section : Component
{
    public abstract void Start_Section();

    public abstract void End_Section();
}
