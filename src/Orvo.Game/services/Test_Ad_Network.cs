using System.Collections;
using Orvo.Engine.Routines;

namespace Orvo.Game;

/// <summary>
/// The development stand-in for an ad network and store. A rewarded video is a placeholder with a
/// countdown: waiting it out reports "success", closing it reports "closed". An interstitial is a short
/// placeholder that then reports its end. A purchase completes once the player confirms the test dialog.
/// </summary>
public sealed class Test_Ad_Network(Ad_Placeholder placeholder) : Ad_Network
{
    public const int Rewarded_Video_Seconds = 3;
    public const float Interstitial_Seconds = 2f;

    private Routine? _showing;
    private string _rewarded_placement = "";

    public void Show_Interstitial() => Show(Interstitial());

    public void Show_Rewarded_Video(string placement)
    {
        _rewarded_placement = placement;
        Show(Rewarded_Video());
    }

    public void Request_Purchase(string prod_id, Action<string> purchased) =>
        placeholder.Ask_Purchase(prod_id, () => purchased(prod_id), Purchase_Cancelled);

    private void Show(IEnumerator placeholder_routine)
    {
        // One placeholder at a time: a new request takes the screen from the one before, which reports nothing.
        End_Showing();
        _showing = Orvo.Monetization_Control.StartRoutine(placeholder_routine);
    }

    private IEnumerator Interstitial()
    {
        placeholder.Show_Placeholder("Interstitial", null);
        yield return Wait.Seconds(Interstitial_Seconds);
        End_Showing();
        Orvo.Monetization_Control.Interstitial_Action("completed", "", 0);
    }

    private IEnumerator Rewarded_Video()
    {
        placeholder.Show_Placeholder($"Rewarded video: {_rewarded_placement}", Rewarded_Video_Closed);
        var second = Wait.Seconds(1f);
        for (var left = Rewarded_Video_Seconds; left > 0; left--)
        {
            placeholder.Show_Countdown(left);
            yield return second;
        }

        End_Showing();
        Orvo.Monetization_Control.Rewarded_Action("success", _rewarded_placement, 1);
    }

    private void Rewarded_Video_Closed()
    {
        if (_showing is not { IsDone: false })
        {
            return;
        }

        End_Showing();
        Orvo.Monetization_Control.Rewarded_Action("closed", _rewarded_placement, 0);
    }

    private void End_Showing()
    {
        if (_showing is null)
        {
            return;
        }

        _showing.Stop();
        _showing = null;
        placeholder.Hide_Placeholder();
    }

    private void Purchase_Cancelled() => Orvo.MGC.World.Log.Info("Test store: the purchase was cancelled.");
}
