using Orvo.Engine.Animation;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The reward gauge: a swinging needle whose position picks a multiplier of 2, 3 or 5.</summary>
public sealed class RV_Gauge_Claimer : Component
{
    public static float Click_Interval = 5.0f;

    public Animator? Indicator_Animator;
    public int Earned_Amount;
    public int Current_Multiplier_Amount = 2;
    public Action<int>? Click_Callback;
    public float Click_Countdown;

    public void Show_Gauge(int earned, Action<int> click_callback)
    {
        Click_Callback = click_callback;
        Earned_Amount = earned;
        Click_Countdown = 0f;
    }

    public void Offer_Clicked()
    {
    }
}
