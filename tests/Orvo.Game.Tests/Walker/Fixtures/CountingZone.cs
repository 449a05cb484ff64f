namespace Orvo.Game.Tests.Walker.Fixtures;

/// <summary>A zone that only counts how often the walker's arrival called it.</summary>
public sealed class CountingZone : Zone
{
    public int Calls { get; private set; }

    public override void Effect() => Calls++;

    public override void UnEffect() => Calls++;

    protected override void Init()
    {
    }
}
