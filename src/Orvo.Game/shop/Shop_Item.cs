using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// One wearable of the catalogue, named by its scene object, with its own state machine: a click from
/// any shop screen does what the state calls for, and every real change of state is announced through
/// <see cref="Shop_Control"/>, which the walker's wearables follow.
/// </summary>
public sealed class Shop_Item : Component
{
    /// <summary>The values are stored in saved games and never change.</summary>
    public enum e_Item_State
    {
        Locked = 0,
        Level_Locked = 1,
        RV_Locked = 2,
        Buyable = 3,
        Owned = 4,
        In_Use = 5,
    }

    /// <summary>The tier; its value indexes the tiered shop's per-tier arrays.</summary>
    public enum e_Item_Tear
    {
        Stylish = 0,
        Glamour = 1,
        VIP = 2,
    }

    /// <summary>The body slots an item occupies; the same values as the walker's placements.</summary>
    public enum e_Shop_Toggle_Group
    {
        Hair = 0,
        Upper_Wear = 1,
        Lower_Wear = 2,
        Shoes = 3,
        Tatoo = 4,
        Foot_FX = 5,
    }

    public e_Item_Tear Item_Tier = e_Item_Tear.Stylish;
    public e_Item_State State = e_Item_State.RV_Locked;
    public int Unlock_Level;

    /// <summary>
    /// The number by which the screens name the level whose completion unlocks the item ("LEVEL 8" is the
    /// level of index 7): the messages and labels name it so, not by its index from 0.
    /// </summary>
    public int Unlock_Level_Number => Unlock_Level + 1;
    public bool Watch_Ads = true;
    public int Price;
    public List<e_Shop_Toggle_Group> Toggle_Groups = [];
    public bool Removable;

    /// <summary>How the walker shows the item: the model piece and its colour; none shows nothing.</summary>
    public Wear_Look? Look;

    private Action? Click_Update_Callback;

    /// <summary>The callback runs once the click's action has completed; a click that does nothing never calls it.</summary>
    public void Item_Button_Clicked(Action? click_update_callback)
    {
        Click_Update_Callback = click_update_callback;
        switch (State)
        {
            case e_Item_State.Level_Locked:
                Show_Unlock_Level_Popup();
                break;
            case e_Item_State.RV_Locked:
                Watch_Ad_For_Item();
                break;
            case e_Item_State.Buyable:
                Buy_Item();
                break;
            case e_Item_State.Owned:
                Use_Item();
                Click_Update_Callback?.Invoke();
                break;
            case e_Item_State.In_Use when Removable:
                Set_State(e_Item_State.Owned);
                Click_Update_Callback?.Invoke();
                break;
        }
    }

    /// <summary>A video that ends after the item changed state elsewhere gives nothing more.</summary>
    public void Ad_Watched_For_Item()
    {
        if (State != e_Item_State.RV_Locked)
        {
            return;
        }

        Use_Item();
        Click_Update_Callback?.Invoke();
    }

    public void Unlock_Item(bool use_now)
    {
        if (Watch_Ads)
        {
            Set_State(e_Item_State.RV_Locked);
        }
        else if (Price > 0)
        {
            Set_State(e_Item_State.Buyable);
        }
        else
        {
            Set_State(e_Item_State.Owned);
            if (use_now)
            {
                Use_Item();
            }
        }
    }

    public void Random_Unlock_Item()
    {
        Set_State(e_Item_State.Owned);
        Use_Item();
    }

    public bool Is_Available() => State is e_Item_State.Owned or e_Item_State.In_Use;

    private void Show_Unlock_Level_Popup() => Orvo.UI_Control.Message_Popup_Control.Show_Mesage("Reach Level " + Unlock_Level_Number + " to unlock!");

    private void Watch_Ad_For_Item()
    {
        Orvo.Monetization_Control.Show_Rewarded_Video(Ad_Watched_For_Item, Name);
        Haptics.Play(Haptics.e_Pattern.Light_Impact);
    }

    /// <summary>Too few coins: the offer is up, and after its reward the click comes again.</summary>
    private void Buy_Item()
    {
        if (!Orvo.Game_Control.Spend_Coins(Price, Click_After_Ad_Watch))
        {
            return;
        }

        Use_Item();
        Haptics.Play(Haptics.e_Pattern.Light_Impact);
        Click_Update_Callback?.Invoke();
    }

    private void Click_After_Ad_Watch() => Item_Button_Clicked(Click_Update_Callback);

    /// <summary>Whatever is worn in this item's slots comes off first, so each slot shows one item.</summary>
    private void Use_Item()
    {
        foreach (var group in Toggle_Groups)
        {
            Unuse_Toggle_Group(group);
        }

        Set_State(e_Item_State.In_Use);
        Haptics.Play(Haptics.e_Pattern.Light_Impact);
    }

    private void Unuse_Toggle_Group(e_Shop_Toggle_Group group)
    {
        var items = Orvo.Shop_Control.Get_Shop_Items();
        for (var i = 0; i < items.Length; i++)
        {
            var other = items[i];
            if (other != this && other.State == e_Item_State.In_Use && other.Toggle_Groups.Contains(group))
            {
                other.Set_State(e_Item_State.Owned);
            }
        }
    }

    private void Set_State(e_Item_State new_state)
    {
        if (new_state == State)
        {
            return;
        }

        State = new_state;
        Orvo.Shop_Control.Item_Sate_Changed(this);
    }
}
