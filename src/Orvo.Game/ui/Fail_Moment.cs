using System.Collections;
using Orvo.Engine.Core;
using Orvo.Engine.Routines;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The failed screen holds back while the fall is seen. It is shown the moment the walker trips, as
/// the game flow asks; then the screen flashes, the camera shakes and the walker falls in plain view,
/// and only after <see cref="Fall_Seen_Time"/> does the panel come up, in its usual motion. Until
/// then it is clear and takes no presses, so no press lands on a button that cannot be seen. The
/// interstitial request follows a failure by 1.5 seconds: the fall and the panel's entrance fit
/// before it.
/// </summary>
public sealed class Fail_Moment : Component
{
    /// <summary>Seconds the fall is seen before the panel comes up.</summary>
    public const float Fall_Seen_Time = 1f;

    private const float Flash_Alpha = 0.55f;
    private const float Flash_Time = 0.4f;

    public Image Flash = null!;

    private CanvasGroup Group = null!;
    private Appear_Motion Appear = null!;
    private Routine? Holding;

    protected override void Awake()
    {
        Group = GetComponent<CanvasGroup>()!;
        Appear = GetComponent<Appear_Motion>()!;
    }

    /// <summary>Runs after the screen's own appearing motion has begun, and holds it back.</summary>
    protected override void OnEnable()
    {
        World.Tweens.Kill(Group);
        Group.Alpha = 0f;
        Group.Interactable = false;
        Play_Flash();
        Holding = StartRoutine(Come_Up_After_The_Fall());
    }

    protected override void OnDisable()
    {
        StopRoutine(Holding);
        Group.Interactable = true;
        World.Tweens.Kill(Flash);
        Flash.GameObject.SetActive(false);
    }

    private void Play_Flash()
    {
        World.Tweens.Kill(Flash);
        Flash.GameObject.SetActive(true);
        Flash.Color = Flash.Color.WithAlpha(Flash_Alpha);
        Flash.TweenFade(0f, Flash_Time).SetEase(Ease.InQuad).OnComplete(Hide_Flash);
    }

    private void Hide_Flash() => Flash.GameObject.SetActive(false);

    private IEnumerator Come_Up_After_The_Fall()
    {
        yield return Wait.Seconds(Fall_Seen_Time);

        // The appearing motion plays whenever it is enabled: switched off and on, it plays now.
        Appear.Enabled = false;
        Appear.Enabled = true;
        Group.Interactable = true;
    }
}
