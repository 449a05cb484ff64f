namespace Orvo.Game.Tests.Fixtures;

/// <summary>A game flow that stays where it is, so the screens are driven by the test alone.</summary>
public sealed class Idle_Section : Section
{
    public override void Start_Section()
    {
    }

    public override void End_Section()
    {
    }
}
