using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>The in-level screen: coin and ticket counters, the progress bar, optional buttons and praise words.</summary>
public sealed class Game_Screen : Component, Screen_0_Callback
{
    public TextLabel? Coins_Indicator;
    public TextLabel? Tickets_Indicator;
    public HorizontalLayout? Coins_Indicator_Group;
    public HorizontalLayout? Tickets_Indicator_Group;
    public Progress_Bar? Progress_Bar;
    public GameObject? Rotate_Button;
    public GameObject? Next_Button;
    public GameObject? Tap_To_Start_Button;

    /// <summary>Opens the shop; offered only while the walker waits for the start, as shopping mid-walk would stop the run.</summary>
    public GameObject? Shop_Button;
    public Action_Words Action_Words = null!;
    public Action? Rotate_Clicked_Callback;
    public Action? Next_Clicked_Callback;
    public Action? Tap_To_Start_Clicked_Callback;

    private readonly Action _lay_out_indicator_groups;

    // Made with the screen, so that the first coin of a game makes nothing either.
    private Ui_Punch? _coins_punch;
    private Ui_Punch? _tickets_punch;

    public Game_Screen() => _lay_out_indicator_groups = Lay_Out_Indicator_Groups;

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void Show_Rotate_Button(Action rotate_clicked)
    {
        Rotate_Clicked_Callback = rotate_clicked;
        Rotate_Button?.SetActive(true);
    }

    public void Show_Next_Button(Action next_clicked)
    {
        Next_Clicked_Callback = next_clicked;
        Next_Button?.SetActive(true);
    }

    public void Show_Start_Button(Action tap_to_start_clicked)
    {
        Tap_To_Start_Clicked_Callback = tap_to_start_clicked;
        Tap_To_Start_Button?.SetActive(true);
    }

    public void Show_Shop_Button(bool shown) => Shop_Button?.SetActive(shown);

    public void Hide_Rotate_Button() => Rotate_Button?.SetActive(false);

    public void Hide_Next_Button() => Next_Button?.SetActive(false);

    public void Hide_Start_Button() => Tap_To_Start_Button?.SetActive(false);

    public void Rotate_Button_Clicked()
    {
        Rotate_Clicked_Callback?.Invoke();
        Hide_Rotate_Button();
    }

    public void Next_Button_Clicked()
    {
        Next_Clicked_Callback?.Invoke();
        Hide_Next_Button();
    }

    public void Start_Button_Clicked()
    {
        Tap_To_Start_Clicked_Callback?.Invoke();
        Hide_Start_Button();
    }

    public void Update_Screen()
    {
        Show_Count(Coins_Indicator, _coins_punch, Orvo.Game_Control.Coins);
        Show_Count(Tickets_Indicator, _tickets_punch, Orvo.Game_Control.Tickets);
        Orvo.MGC.Call_Next_Frame(_lay_out_indicator_groups);
    }

    protected override void Awake()
    {
        _coins_punch = Punch_Of(Coins_Indicator_Group);
        _tickets_punch = Punch_Of(Tickets_Indicator_Group);
    }

    /// <summary>A counter whose number changes gives a little punch, so the player sees what was paid.</summary>
    private static void Show_Count(TextLabel? indicator, Ui_Punch? punch, int count)
    {
        if (Count_Label.Show(indicator, count))
        {
            punch?.Punch();
        }
    }

    private static Ui_Punch? Punch_Of(HorizontalLayout? group) => group is null ? null : new Ui_Punch(group.Transform, Ui_Punch.Counter_Strength);

    /// <summary>Switching a group off and on makes it lay out its children again for the new label widths.</summary>
    private void Lay_Out_Indicator_Groups()
    {
        Re_Enable(Coins_Indicator_Group);
        Re_Enable(Tickets_Indicator_Group);
    }

    private static void Re_Enable(HorizontalLayout? group)
    {
        if (group is null)
        {
            return;
        }

        group.Enabled = false;
        group.Enabled = true;
    }
}
