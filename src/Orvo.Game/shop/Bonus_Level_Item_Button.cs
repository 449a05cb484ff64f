/*
 * Ties a button to one bonus level list and passes accepted clicks to the callback given with it.
 * Init_Button has to come first, since drawing and clicking both return early while no list is
 * set. The views are redrawn only by Update_Button, so call it again after the list's state or
 * price changes; a click reads the state afresh.
 */
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>One bonus level list on the bonus level screen: its title, its picture, and the view its state calls for.</summary>
public sealed class Bonus_Level_Item_Button : Component
{
    /// <summary>A list behind a video takes one click in this time: the first one asked for the video.</summary>
    public const float Click_Interval = 5f;

    public GameObject Owned_View = null!;
    public GameObject Buyable_View = null!;
    public GameObject Watch_Ads_View = null!;
    public GameObject Coming_Soon = null!;
    public TextLabel Item_Title = null!;
    public Image Item_Icon = null!;
    public TextLabel Item_Price = null!;

    private Bonus_Level_List? Bonus_Level_List;
    private float Click_Countdown;
    private Action<Bonus_Level_List>? Click_Callback;

    public void Init_Button(Bonus_Level_List list, Action<Bonus_Level_List> click_callback)
    {
        Bonus_Level_List = list;
        Click_Callback = click_callback;
        Update_Button();
    }

    public void Update_Button()
    {
        if (Bonus_Level_List is not { } list)
        {
            return;
        }

        // All four views go off first, so that the one left from an earlier state does not stay
        // beside the new one.
        Owned_View.SetActive(false);
        Buyable_View.SetActive(false);
        Watch_Ads_View.SetActive(false);
        Coming_Soon.SetActive(false);
        Item_Title.Text = list.Name.Replace('_', ' ');
        Item_Icon.Sprite = list.Image;
        Item_Icon.GameObject.SetActive(true);
        Item_Price.Text = list.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        View_Of(list.State).SetActive(true);
    }

    public void Click_Button()
    {
        // The countdown holds back only a list in RV_Locked: with 3 of the 5 seconds left its
        // click is dropped, while an Owned or Buyable one still goes through and restarts the
        // count.
        if (Bonus_Level_List is not { } list
            || list.State == Bonus_Level_List.e_Item_State.Coming_Soon
            || (list.State == Bonus_Level_List.e_Item_State.RV_Locked && Click_Countdown > 0f))
        {
            return;
        }

        Click_Countdown = Click_Interval;
        Orvo.Audio_Control.Play_Menu_Click();
        Click_Callback?.Invoke(list);
    }

    protected override void Update()
    {
        // The last step may end slightly below zero, which counts as run out.
        if (Click_Countdown > 0f)
        {
            Click_Countdown -= World.Time.DeltaTime;
        }
    }

    private GameObject View_Of(Bonus_Level_List.e_Item_State state) => state switch
    {
        Bonus_Level_List.e_Item_State.RV_Locked => Watch_Ads_View,
        Bonus_Level_List.e_Item_State.Buyable => Buyable_View,
        Bonus_Level_List.e_Item_State.Owned => Owned_View,
        _ => Coming_Soon,
    };
}
