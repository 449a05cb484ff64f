namespace Orvo.Game.Tests.Ui;

/// <summary>An ad network that shows nothing and remembers the placements of the videos asked for.</summary>
public sealed class Recording_Ad_Network : Ad_Network
{
    public List<string> Rewarded_Placements { get; } = [];

    public void Show_Interstitial()
    {
    }

    public void Show_Rewarded_Video(string placement) => Rewarded_Placements.Add(placement);

    public void Request_Purchase(string prod_id, Action<string> purchased)
    {
    }
}
