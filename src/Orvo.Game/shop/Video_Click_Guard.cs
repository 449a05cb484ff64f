using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game;

/// <summary>
/// The shop buttons' guard against a second click on a video-locked item before its interval has run
/// out, so a double tap asks for one video. It is set by every accepted click but counts down, and
/// blocks, only while the item waits for its video.
/// </summary>
internal sealed class Video_Click_Guard
{
    private float Click_Countdown;

    public bool Blocks(Shop_Item item) => item.State == State.RV_Locked && Click_Countdown > 0f;

    public void Clicked(float click_interval) => Click_Countdown = click_interval;

    public void Count_Down(Shop_Item? item, float delta_time)
    {
        if (item?.State == State.RV_Locked && Click_Countdown > 0f)
        {
            Click_Countdown -= delta_time;
        }
    }
}
