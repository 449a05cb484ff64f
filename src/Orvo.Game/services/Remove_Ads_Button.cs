/*
 * Sends a purchase request at most once per countdown, and checks Show_Ads at the start and after
 * a reported purchase to decide whether to deactivate its object.
 */
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The remove-ads button: it asks the store for the product and hides itself once ads are gone.</summary>
public sealed class Remove_Ads_Button : Component
{
    public static float Click_Interval = 10f;

    public float Click_Countdown;

    public void Remove_Ads_Clicked()
    {
        if (Click_Countdown > 0f)
        {
            return;
        }

        // Set before the request, so a cancelled purchase also waits out the interval.
        Click_Countdown = Click_Interval;
        Orvo.Monetization_Control.Request_Remove_Ads(On_IAP);
    }

    /// <summary>
    /// Monetization_Control runs its own On_IAP first, so Show_Ads is already updated here.
    /// </summary>
    public void On_IAP(string prod_id) => Hide_When_Ads_Removed();

    protected override void Start() => Hide_When_Ads_Removed();

    protected override void Update()
    {
        if (Click_Countdown > 0f)
        {
            Click_Countdown -= World.Time.DeltaTime;
        }
    }

    private void Hide_When_Ads_Removed()
    {
        if (!Orvo.Monetization_Control.Show_Ads)
        {
            GameObject.SetActive(false);
        }
    }
}
