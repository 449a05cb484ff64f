using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The bot's trip to the tiered shop before a walk, as a player saving up for a new look makes it:
/// once its coins reach the next coins-only random unlock, it opens the shop through the in-level
/// SHOP button, presses that unlock once and closes the shop again. One trip a level at most. The bot
/// looks at the shop's first category and tier only, so a trip that unlocked nothing ends its
/// shopping for the run rather than opening an emptied shelf before every level. It looks at what it
/// got for a moment before it closes the shop, so that someone watching sees the unlock land.
/// </summary>
internal sealed class Bot_Shopper
{
    // Long enough to see the new item highlighted on the shelf and worn in the preview.
    private const float Look_Seconds = 1f;

    private readonly UI_Control _ui;
    private bool _visited;
    private bool _unlock_pressed;
    private bool _nothing_left;
    private int _coins_before;
    private float _unlocked_at;

    public Bot_Shopper(UI_Control ui)
    {
        _ui = ui;
    }

    private Shop_Screen_v02 Shop => _ui.Shop_Screen_v02;

    private static int Coins => Orvo.Game_Control.Coins;

    private float Now => _ui.World.Time.UnscaledTime;

    /// <summary>While the shop is open the bot is busy in it, pressing or looking: nothing else is touched.</summary>
    public bool Is_Shopping => Shop.GameObject.ActiveSelf;

    /// <summary>A new level, a new trip; a revived walker waits in the same level and gets none.</summary>
    public void Level_Linked()
    {
        _visited = false;
        _unlock_pressed = false;
    }

    /// <summary>The button the bot presses next on its way through the shop, or null when it has no shopping to do.</summary>
    public RectTransform? Next_Press()
    {
        if (Is_Shopping)
        {
            return In_Shop();
        }

        if (_visited || _nothing_left || Coins < Shop.Current_Coins_Only_Cost)
        {
            return null;
        }

        return Pressable(_ui.Game_Screen.Shop_Button);
    }

    /// <summary>The unlock is pressed once; a moment later the coins tell whether it gave anything, and the shop is closed.</summary>
    private RectTransform? In_Shop()
    {
        if (!_visited)
        {
            _visited = true;
            _coins_before = Coins;
        }

        if (!_unlock_pressed && Coins >= Shop.Current_Coins_Only_Cost && Pressable(Shop.Unlock_Buttons?.Coins_Only_Button) is { } unlock)
        {
            _unlock_pressed = true;
            _unlocked_at = Now;
            return unlock;
        }

        if (_unlock_pressed && Now - _unlocked_at < Look_Seconds)
        {
            return null;
        }

        _nothing_left |= Coins == _coins_before;
        return Pressable(Shop.Transform.FindDeep("Close_Button")?.GameObject);
    }

    private static RectTransform? Pressable(GameObject? button) =>
        button?.GetComponent<RectTransform>() is { } rect && Bot_Screen_Buttons.Takes_Presses(rect) ? rect : null;
}
