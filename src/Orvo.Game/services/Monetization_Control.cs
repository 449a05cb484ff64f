using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The one facade for advertisements and purchases. Requests go to the attached network; outcomes come
/// back through the result handlers. With no network attached the requests only log, no rewarded video
/// ever succeeds, and ads are never removed.
/// </summary>
public sealed class Monetization_Control : Component
{
    public float Ad_Watch_Interval = 30f;
    private float Last_Ad_Watch_Time;
    private Action? RV_Success_Callback;
    public bool Show_Ads = true;
    public string Remove_Ads_Product_ID = "";

    /// <summary>The advertisement network and store the host attaches; none attached shows nothing.</summary>
    public Ad_Network? Network;

    /// <summary>No interstitial sooner than <see cref="Ad_Watch_Interval"/> seconds of real time after the last ad.</summary>
    public void Show_Interstitial()
    {
        var now = World.Time.UnscaledTime;
        if (now - Last_Ad_Watch_Time < Ad_Watch_Interval)
        {
            return;
        }

        if (!Show_Ads)
        {
            Last_Ad_Watch_Time = now;
            return;
        }

        World.Log.Info("Interstitial triggered!");
        Network?.Show_Interstitial();
    }

    /// <summary>The callback runs later, once, if the network reports the video watched; a later request replaces it.</summary>
    public void Show_Rewarded_Video(Action success_callback, string placement)
    {
        RV_Success_Callback = success_callback;
        World.Log.Info("RV triggered!");
        Network?.Show_Rewarded_Video(placement);
    }

    public void Show_Banner()
    {
    }

    public void Hide_Banner()
    {
    }

    /// <summary>Asks the store for the remove-ads product; <paramref name="purchase_handler"/> hears the completed purchase.</summary>
    public void Request_Remove_Ads(Action<string> purchase_handler)
    {
        if (Network is null)
        {
            World.Log.Info("Remove ads: no store is attached.");
            return;
        }

        Network.Request_Purchase(Remove_Ads_Product_ID, prod_id =>
        {
            On_IAP(prod_id);
            purchase_handler(prod_id);
        });
    }

    public void Interstitial_Action(string status, string argString, int argInt) => Last_Ad_Watch_Time = World.Time.UnscaledTime;

    public void Rewarded_Action(string status, string strArgs, int earned)
    {
        if (status != "success")
        {
            return;
        }

        Last_Ad_Watch_Time = World.Time.UnscaledTime;
        RV_Success_Callback?.Invoke();
        World.Log.Info("RV watched!");
    }

    public void On_IAP(string prod_id)
    {
        if (prod_id != Remove_Ads_Product_ID)
        {
            return;
        }

        Orvo.Game_Control.Store.SetInt(Saved_Keys.RemoveAds, 1);
        Update_Ads_State();
    }

    public void Update_Ads_State()
    {
        Show_Ads = Orvo.Game_Control.Store.GetInt(Saved_Keys.RemoveAds) == 0;
        if (Show_Ads)
        {
            World.Log.Info("Banner shown!");
        }
    }

    protected override void Start() => Update_Ads_State();
}
