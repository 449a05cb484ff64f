namespace Orvo.Game;

/// <summary>The analytics service's client: progression events (start, complete, fail) and design events.</summary>
public interface Analytics_Service
{
    void Initialize();

    /// <summary><paramref name="status"/> is "start", "complete" or "fail".</summary>
    void Send_Progression(string status, string progression_name, float unscaled_time);

    void Send_Design(string event_id, float unscaled_time);
}
