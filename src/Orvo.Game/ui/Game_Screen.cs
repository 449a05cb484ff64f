using System.Globalization;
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
    public Action_Words Action_Words = null!;
    public Action? Rotate_Clicked_Callback;
    public Action? Next_Clicked_Callback;
    public Action? Tap_To_Start_Clicked_Callback;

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
        Show_Count(Coins_Indicator, Coins_Indicator_Group, Orvo.Game_Control.Coins);
        Show_Count(Tickets_Indicator, Tickets_Indicator_Group, Orvo.Game_Control.Tickets);
        Orvo.MGC.Call_Next_Frame(Lay_Out_Indicator_Groups);
    }

    /// <summary>A counter whose number changes gives a little punch, so the player sees what was paid.</summary>
    private static void Show_Count(TextLabel? indicator, HorizontalLayout? group, int count)
    {
        var text = count.ToString(CultureInfo.InvariantCulture);
        if (indicator is null || indicator.Text == text)
        {
            return;
        }

        indicator.Text = text;
        if (group is not null)
        {
            Ui_Punch.Punch(group.Transform, Ui_Punch.Counter_Strength);
        }
    }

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
