using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// Keeps the start area over the whole screen only while the walker waits for its first touch: once
/// the walk is under way, or the level has ended without it, touches go to the touch surface below,
/// which hands them to the game's input without pressing the start again. The in-level screen's shop
/// button is offered with it: the shop is for the time before the walk. Every level start, a
/// revived one too, offers it anew, since the walker stands still again.
/// </summary>
public sealed class Level_Start_Area : Component
{
    private Image? _area;
    private Tap_Button? _tap_button;

    protected override void Awake()
    {
        _area = GetComponent<Image>();
        _tap_button = GetComponent<Tap_Button>();
    }

    // The press that starts the walk keeps going to the area, which took it: only later touches pass.
    private void Step_Aside() => Set_Offered(false);

    private void Offer() => Set_Offered(true);

    private void Set_Offered(bool offered)
    {
        if (_area is not null)
        {
            _area.RaycastTarget = offered;
        }

        _tap_button?._text?.SetActive(offered);
        Orvo.UI_Control.Game_Screen.Show_Shop_Button(offered);
    }

    protected override void OnEnable()
    {
        Orvo.Game_Control.Add_Level_Play_Listener(Offer);
        Orvo.Game_Control.Add_Level_Stop_Listener(Step_Aside);
        _tap_button?.Button_Event.Add(Step_Aside);
    }

    protected override void OnDisable()
    {
        Orvo.Game_Control.Remove_Level_Play_Listener(Offer);
        Orvo.Game_Control.Remove_Level_Stop_Listener(Step_Aside);
        _tap_button?.Button_Event.Remove(Step_Aside);
    }
}
