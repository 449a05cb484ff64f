/*
 * Counts the interstitials asked for and shows none; rewarded videos and purchases do nothing, so
 * a purchase's callback is never called.
 */
namespace Orvo.Game.Tests.Level.Fixtures;

internal sealed class RecordingAdNetwork : Ad_Network
{
    public int Interstitials { get; private set; }

    public void Show_Interstitial() => Interstitials++;

    public void Show_Rewarded_Video(string placement)
    {
    }

    public void Request_Purchase(string prod_id, Action<string> purchased)
    {
    }
}
