namespace Orvo.Game.Tests.Fixtures;

/// <summary>An ad network that shows nothing and remembers what it was asked for: how many interstitials, and the placements of the videos.</summary>
public sealed class Recording_Ad_Network : Ad_Network
{
    public int Interstitials { get; private set; }

    public List<string> Rewarded_Placements { get; } = [];

    public void Show_Interstitial() => Interstitials++;

    public void Show_Rewarded_Video(string placement) => Rewarded_Placements.Add(placement);

    public void Request_Purchase(string prod_id, Action<string> purchased)
    {
    }
}
