/*
 * Keeps the status of each progression report in the order sent, so that tests can count them;
 * names, times and design events are dropped.
 */
namespace Orvo.Game.Tests.Level.Fixtures;

internal sealed class RecordingAnalytics : Analytics_Service
{
    public List<string> Progressions { get; } = [];

    public int Count(string status) => Progressions.FindAll(sent => sent == status).Count;

    public void Initialize()
    {
    }

    public void Send_Progression(string status, string progression_name, float unscaled_time) => Progressions.Add(status);

    public void Send_Design(string event_id, float unscaled_time)
    {
    }
}
