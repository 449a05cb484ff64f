namespace Orvo.Game.Tests.Fixtures;

/// <summary>A zone that only counts what it is asked to do.</summary>
public sealed class RecordingZone : Zone
{
    public int Effects { get; private set; }

    public int UnEffects { get; private set; }

    public override void Effect() => Effects++;

    public override void UnEffect() => UnEffects++;

    protected override void Init()
    {
    }
}
