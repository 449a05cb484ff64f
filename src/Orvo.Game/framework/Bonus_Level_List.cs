using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// A named sequence of level scenes played instead of the regular levels. It is unlocked for good by a
/// rewarded video or with tickets; opening an unlocked list starts its first level at once. The name of
/// its scene object is its key everywhere.
/// </summary>
public sealed class Bonus_Level_List : Component
{
    public enum e_Item_State
    {
        RV_Locked = 0,
        Buyable = 1,
        Owned = 2,
        Coming_Soon = 3,
    }

    public Sprite Image;
    public List<string> Bonus_Levels = [];
    public e_Item_State State;
    public int Price;
    private Action? Click_Update_Callback;

    public bool Unlocked
    {
        get => State == e_Item_State.Owned;
        set
        {
            if (value)
            {
                State = e_Item_State.Owned;
            }
        }
    }

    public void Item_Button_Clicked(Action click_update_callback)
    {
        Click_Update_Callback = click_update_callback;
        switch (State)
        {
            case e_Item_State.Owned:
                Use_Item();
                Click_Update_Callback?.Invoke();
                break;
            case e_Item_State.Buyable:
                Buy_Item();
                break;
            case e_Item_State.RV_Locked:
                Watch_Ad_For_Item();
                break;
        }
    }

    public void Ad_Watched_For_Item()
    {
        if (State != e_Item_State.RV_Locked)
        {
            return;
        }

        Use_Item();
        Click_Update_Callback?.Invoke();
    }

    private void Watch_Ad_For_Item()
    {
        Orvo.Monetization_Control.Show_Rewarded_Video(Ad_Watched_For_Item, Name);
        Haptics.Play(Haptics.e_Pattern.Light_Impact);
    }

    private void Buy_Item()
    {
        // One ticket short: the offer of a single ticket for a video, after which the click is retried.
        if (Price == Orvo.Game_Control.Tickets + 1)
        {
            Orvo.Game_Control.Spend_Tickets(Price, 1, Click_After_Ad_Watch);
            return;
        }

        if (!Orvo.Game_Control.Spend_Tickets(Price, show_message: true))
        {
            return;
        }

        Use_Item();
        Click_Update_Callback?.Invoke();
        Haptics.Play(Haptics.e_Pattern.Light_Impact);
    }

    private void Click_After_Ad_Watch() => Item_Button_Clicked(Click_Update_Callback!);

    private void Use_Item()
    {
        State = e_Item_State.Owned;
        ((Game_Section)Orvo.Section_Control.Game_Section).Start_Bonus_Level_List(Name);
        Haptics.Play(Haptics.e_Pattern.Light_Impact);
    }
}
