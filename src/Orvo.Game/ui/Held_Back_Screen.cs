using System.Collections;
using Orvo.Engine.Core;
using Orvo.Engine.Routines;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// A result screen that holds back while the moment behind it is seen. It is shown the moment the
/// level ends, as the game flow asks; then, for <see cref="Hold_Time"/>, it stays clear and takes no
/// presses, so that no press lands on a button that cannot be seen, while the scene plays the end
/// (the walker's fall, or her pose at the finish) in plain view; then it comes up in its usual
/// motion. A screen with a <see cref="Flash"/> flashes it over the scene as it is shown.
/// </summary>
public sealed class Held_Back_Screen : Component
{
    /// <summary>Seconds a failed level's fall is seen before its panel comes up; its interstitial request follows at 1.5.</summary>
    public const float Fall_Seen_Time = 1f;

    /// <summary>Seconds the walker's pose and the camera's turn round her are seen before the completed panel comes up.</summary>
    public const float Finish_Seen_Time = 1.4f;

    private const float Flash_Alpha = 0.55f;
    private const float Flash_Time = 0.4f;

    public float Hold_Time;
    public Image? Flash;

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
        Holding = StartRoutine(Come_Up_After_The_Moment());
    }

    protected override void OnDisable()
    {
        StopRoutine(Holding);
        Group.Interactable = true;
        if (Flash is not null)
        {
            World.Tweens.Kill(Flash);
            Hide_Flash();
        }
    }

    private void Play_Flash()
    {
        if (Flash is null)
        {
            return;
        }

        World.Tweens.Kill(Flash);
        Flash.GameObject.SetActive(true);
        Flash.Color = Flash.Color.WithAlpha(Flash_Alpha);
        Flash.TweenFade(0f, Flash_Time).SetEase(Ease.InQuad).OnComplete(Hide_Flash);
    }

    private void Hide_Flash() => Flash?.GameObject.SetActive(false);

    private IEnumerator Come_Up_After_The_Moment()
    {
        yield return Wait.Seconds(Hold_Time);

        // The appearing motion plays whenever it is enabled: switched off and on, it plays now.
        Appear.Enabled = false;
        Appear.Enabled = true;
        Group.Interactable = true;
    }
}
