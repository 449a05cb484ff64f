namespace Orvo.Game;

/// <summary>
/// An advertisement network and store. It reports the outcome of what it shows through the result
/// handlers of <see cref="Monetization_Control"/>: <c>Interstitial_Action</c>, <c>Rewarded_Action</c>
/// ("success" once a video was watched to the end) and, for a purchase, the given handler.
/// </summary>
public interface Ad_Network
{
    void Show_Interstitial();

    void Show_Rewarded_Video(string placement);

    /// <summary>Asks the store for the product; <paramref name="purchased"/> runs with its id once the purchase completes.</summary>
    void Request_Purchase(string prod_id, Action<string> purchased);
}
