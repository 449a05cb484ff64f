using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// A screen or popup that comes up fades in, and its panel, if it has one, punches up: it grows from
/// small past its full size and settles. A popup closed through <see cref="Close"/> fades out quickly
/// and only then goes. While it fades it counts as closed, and it takes no press: its buttons ignore
/// the pointer, and its backdrop still keeps touches from what lies below, so the second tap of a
/// player who tapped close twice lands on nothing rather than on the level behind.
/// </summary>
public sealed class Appear_Motion : Component
{
    private const float Duration = 0.25f;
    private const float Close_Duration = 0.15f;
    private const float Panel_Start_Scale = 0.7f;

    public CanvasGroup Canvas_Group = null!;
    public Transform? Panel;

    private readonly Action _gone;

    public Appear_Motion() => _gone = Gone;

    public bool Is_Closing { get; private set; }

    /// <summary>Shown, and not fading out.</summary>
    public static bool Is_Open(GameObject root) => root.ActiveSelf && root.GetComponent<Appear_Motion>() is not { Is_Closing: true };

    /// <summary>Shows the screen or popup; one that is fading out comes back up from where its fade stands.</summary>
    public static void Open(GameObject root)
    {
        if (root.GetComponent<Appear_Motion>() is { Is_Closing: true } motion)
        {
            motion.Take_Back_Close();
            return;
        }

        root.SetActive(true);
    }

    /// <summary>Fades the screen or popup out and then hides it; one put together without the motion goes at once.</summary>
    public static void Close(GameObject root)
    {
        if (root.GetComponent<Appear_Motion>() is not { } motion || !root.ActiveInHierarchy)
        {
            root.SetActive(false);
            return;
        }

        motion.Fade_Out();
    }

    protected override void OnEnable()
    {
        World.Tweens.Kill(Canvas_Group);
        Canvas_Group.Alpha = 0f;
        Fade_Group(1f, Duration);
        if (Panel is not null)
        {
            World.Tweens.Kill(Panel);
            Panel.LocalScale = new Vector3(Panel_Start_Scale, Panel_Start_Scale, 1f);
            Panel.TweenScale(Vector3.One, Duration).SetEase(Ease.OutBack);
        }
    }

    /// <summary>Hidden half-way, a screen comes back whole the next time it is shown; a fade-out that hid it is done.</summary>
    protected override void OnDisable()
    {
        var closing = Is_Closing;
        Is_Closing = false;
        Canvas_Group.Interactable = true;
        World.Tweens.Kill(Canvas_Group, complete: !closing);
        if (Panel is not null)
        {
            World.Tweens.Kill(Panel, complete: true);
        }
    }

    private void Fade_Out()
    {
        if (Is_Closing)
        {
            return;
        }

        Is_Closing = true;
        Canvas_Group.Interactable = false;
        World.Tweens.Kill(Canvas_Group);
        Fade_Group(0f, Close_Duration).SetEase(Ease.Linear).OnComplete(_gone);
    }

    private void Take_Back_Close()
    {
        Is_Closing = false;
        Canvas_Group.Interactable = true;
        World.Tweens.Kill(Canvas_Group);
        Fade_Group(1f, Duration);
    }

    private Tween Fade_Group(float alpha, float duration) => World.Tweens.To(Group_Alpha, Set_Group_Alpha, alpha, duration, Canvas_Group);

    private void Gone() => GameObject.SetActive(false);

    private float Group_Alpha() => Canvas_Group.Alpha;

    private void Set_Group_Alpha(float alpha) => Canvas_Group.Alpha = alpha;
}
