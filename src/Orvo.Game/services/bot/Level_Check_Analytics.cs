namespace Orvo.Game;

/// <summary>The analytics of a level check: the bot's runs are no players' play, so nothing is reported.</summary>
public sealed class Level_Check_Analytics : Analytics_Service
{
    public void Initialize()
    {
    }

    public void Send_Progression(string status, string progression_name, float unscaled_time)
    {
    }

    public void Send_Design(string event_id, float unscaled_time)
    {
    }
}
