using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>A one-line message that fades in with a little punch, holds briefly and fades out by itself.</summary>
public sealed class Message_Popup : Component
{
    private const int Fading_In = 1;
    private const int Holding = 0;
    private const int Fading_Out = -1;

    public CanvasGroup Canvas_Group = null!;
    public TextLabel? Message_Text;
    private int State;
    private readonly float Fade_Time = 0.15f;
    private readonly float Enabled_Time = 0.75f;
    private float Enabled_Countdown;
    private Ui_Punch? _punch;

    /// <summary>The opacity goes on from where it is: a message during a fade-out fades back in from there.</summary>
    public void Show_Mesage(string msg)
    {
        Message_Text?.Text = msg;
        Enable_Popup();
        State = Fading_In;
        _punch?.Punch();
    }

    public void Hide_Message() => State = Fading_Out;

    /// <summary>The fade needs the popup's group; a popup put together without one gets one, opaque.</summary>
    protected override void Awake()
    {
        Canvas_Group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        _punch = new Ui_Punch(Transform, Ui_Punch.Press_Strength);
    }

    protected override void Update()
    {
        var dt = World.Time.DeltaTime;
        if (State != Holding)
        {
            Fade(dt);
            return;
        }

        Enabled_Countdown -= dt;
        if (Enabled_Countdown <= 0f)
        {
            State = Fading_Out;
        }
    }

    private void Fade(float dt)
    {
        Canvas_Group.Alpha += dt * State * (1f / Fade_Time);
        if (Canvas_Group.Alpha >= 1f)
        {
            State = Holding;
            Enabled_Countdown = Enabled_Time;
        }
        else if (Canvas_Group.Alpha <= 0f)
        {
            Disable_Popup();
        }
    }

    private void Enable_Popup() => GameObject.SetActive(true);

    private void Disable_Popup() => GameObject.SetActive(false);
}
