using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The screen that presents newly unlocked items.</summary>
public sealed class Achievement_Show_Screen : Component
{
    /// <summary>
    /// Stands in until the screen is built: it presents nothing and ends at once, so the unlocked items
    /// wait in the shops in the states they were unlocked to.
    /// </summary>
    public void Show_Screen(Unlock_Info[] unlocked_items, Action screen_show_complete_callback) => screen_show_complete_callback();

    public void Hide_Screen() => GameObject.SetActive(false);
}
