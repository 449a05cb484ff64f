using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// Presents the items a level has just unlocked, one at a time, each offered as its new state asks: a
/// video to get it (with a skip that shows after a moment), a free claim, or a purchase for coins. The
/// screen stays on an item until it is had or passed: a refused video or an unaffordable purchase
/// leaves it there.
/// </summary>
public sealed class Achievement_Show_Screen : Component
{
    /// <summary>Repeated taps on the video button within this time are ignored: the first one asked for the video.</summary>
    public const float Click_Interval = 5f;

    private const float Skip_Delay = 2.5f;
    private const float Grow_From = 0.3f;
    private const float Grow_To = 1.05f;
    private const float Grow_Time = 0.8f;

    public Image Item_Image = null!;
    public TextLabel Item_Name_Text = null!;
    public GameObject RV_Claim_Buttons = null!;
    public Delay_Show_Element RV_Skip_Button = null!;
    public GameObject Free_Claim_Buttons = null!;
    public GameObject Buy_Now_Buttons = null!;
    public TextLabel Info_Text = null!;

    private float Click_Countdown;
    private Action? Screen_Show_Complete_Callback;
    private Unlock_Info[] Unlocked_Items = [];
    private int Current_Item_Index;
    private Shop_Item Unlocked_Shop_Item = null!;

    public void Show_Screen(Unlock_Info[] unlocked_items, Action screen_show_complete_callback)
    {
        Unlocked_Items = unlocked_items;
        Screen_Show_Complete_Callback = screen_show_complete_callback;
        Current_Item_Index = 0;
        GameObject.SetActive(true);
        Show_Unlock_Item();
    }

    public void Hide_Screen() => GameObject.SetActive(false);

    public void Watch_Ad_Clicked()
    {
        if (Click_Countdown > 0f)
        {
            return;
        }

        Click_Countdown = Click_Interval;
        Unlocked_Shop_Item.Item_Button_Clicked(Ad_Watched_For_Item_On_Level_Unlock);
        Orvo.Audio_Control.Play_Menu_Click();
        Orvo.Analytics_Control.Send_Watch_Ad_Clicked_On_Unlock_Screen(Unlocked_Shop_Item.Name);
    }

    /// <summary>Skips a video offer or passes a purchase: the item stays behind its video or for sale, to be had later in the shops.</summary>
    public void Skip_Clicked()
    {
        Orvo.Audio_Control.Play_Menu_Click();
        Orvo.Analytics_Control.Send_Skip_Clicked_On_Unlock_Screen(Unlocked_Shop_Item.Name);
        Item_Show_Complete();
    }

    public void Claim_Clicked()
    {
        Unlocked_Shop_Item.Item_Button_Clicked(null);
        Orvo.Audio_Control.Play_Menu_Click();
        Item_Show_Complete();
    }

    /// <summary>With too few coins the item opens the coin offer, and buys again after its reward.</summary>
    public void Buy_Now_Clicked()
    {
        var clicked = Unlocked_Shop_Item;
        clicked.Item_Button_Clicked(Buy_Complete);
        Orvo.Audio_Control.Play_Menu_Click();
        Orvo.Analytics_Control.Send_Buy_Now_Clicked_On_Unlock_Screen(clicked.Name);
    }

    protected override void Update()
    {
        if (Click_Countdown > 0f)
        {
            Click_Countdown -= World.Time.DeltaTime;
        }
    }

    private void Show_Unlock_Item()
    {
        Click_Countdown = 0f;
        Unlocked_Shop_Item = Unlocked_Items[Current_Item_Index].Shop_Item!;
        Info_Text.Text = "";
        Item_Name_Text.Text = Unlocked_Shop_Item.Name.Replace('_', ' ');
        Show_Offer_Buttons();
        Grow_In();
        Orvo.Audio_Control.Play_New_Item();
        Haptics.Play(Haptics.e_Pattern.Success);
    }

    private void Show_Offer_Buttons()
    {
        if (Unlocked_Shop_Item.State == Shop_Item.e_Item_State.RV_Locked)
        {
            Show_Only(RV_Claim_Buttons);
            RV_Skip_Button.Show_Element(Skip_Delay);
        }
        else if (Unlocked_Shop_Item.Price <= 0)
        {
            Show_Only(Free_Claim_Buttons);
        }
        else
        {
            Info_Text.Text = "$" + Unlocked_Shop_Item.Price;
            Show_Only(Buy_Now_Buttons);
        }
    }

    private void Show_Only(GameObject group)
    {
        RV_Claim_Buttons.SetActive(group == RV_Claim_Buttons);
        Free_Claim_Buttons.SetActive(group == Free_Claim_Buttons);
        Buy_Now_Buttons.SetActive(group == Buy_Now_Buttons);
    }

    private void Grow_In()
    {
        // The shop's own picture of the item; one with nothing to picture (a foot effect is only particles) shows a gold star.
        (Item_Image.Sprite, Item_Image.Color) = (Sprite.Star, Ui_Look.Gold);
        Orvo.UI_Control.Shop_Screen_v02.Item_Icons?.Show_On(Item_Image, Unlocked_Shop_Item);
        var image = Item_Image.Transform;
        World.Tweens.Kill(image);
        image.LocalScale = new Vector3(Grow_From);
        image.TweenScale(Grow_To, Grow_Time).SetEase(Ease.OutBounce);
    }

    private void Ad_Watched_For_Item_On_Level_Unlock()
    {
        Orvo.Audio_Control.Play_Menu_Click();
        Item_Show_Complete();
    }

    private void Buy_Complete()
    {
        Orvo.Audio_Control.Play_Buy_Item();
        Item_Show_Complete();
    }

    private void Item_Show_Complete()
    {
        Current_Item_Index++;
        if (Current_Item_Index < Unlocked_Items.Length)
        {
            Show_Unlock_Item();
        }
        else
        {
            Screen_Show_Complete_Callback?.Invoke();
        }
    }
}
