namespace Orvo.Game.Tests.Fixtures;

/// <summary>An analytics client that keeps what it was sent, as "status name" or "design id".</summary>
public sealed class RecordingAnalytics : Analytics_Service
{
    public int Initialized { get; private set; }

    public List<string> Events { get; } = [];

    public void Initialize() => Initialized++;

    public void Send_Progression(string status, string progression_name, float unscaled_time) =>
        Events.Add($"{status} {progression_name}");

    public void Send_Design(string event_id, float unscaled_time) => Events.Add($"design {event_id}");
}
