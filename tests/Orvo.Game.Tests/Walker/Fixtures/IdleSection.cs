namespace Orvo.Game.Tests.Walker.Fixtures;

/// <summary>A section that does nothing, so that the game flow does not start around a test.</summary>
public sealed class IdleSection : Section
{
    public override void Start_Section()
    {
    }

    public override void End_Section()
    {
    }
}
