using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>The full-screen fade that covers loading; an opaque fade can keep touches from what lies below.</summary>
public sealed class Loading_Screen : Component, Screen_0_Callback
{
    public bool Start_Black;
    public float Fade_Duration = 0.25f;
    public bool Prevent_Touch = true;
    private Image? Fade_Image;
    private Tween? Fade_Tween;

    /// <summary>While shown, or still coming down, the fade takes every touch.</summary>
    public bool Takes_Touches => Image is { RaycastTarget: true };

    public void Show() => Show(Fade_Duration);

    public void Show(float fade_duration)
    {
        Cross_Fade(1f, fade_duration);
        Block_Touches(true);
    }

    public void Hide() => Hide(Fade_Duration);

    public void Hide(float fade_duration)
    {
        Cross_Fade(0f, fade_duration);
        Block_Touches(false);
    }

    /// <summary>A loading screen put together without an image has nothing to fade and keeps no touches.</summary>
    protected override void Awake()
    {
        if (Image is null)
        {
            return;
        }

        Image.Enabled = true;
        Cross_Fade(Start_Black ? 1f : 0f, 0f);
        Block_Touches(Start_Black);
    }

    private Image? Image => Fade_Image ??= GetComponent<Image>();

    /// <summary>A new fade takes over from the running one where it stands; no time at all sets the opacity now.</summary>
    private void Cross_Fade(float alpha, float duration)
    {
        Fade_Tween?.Kill();
        Fade_Tween = null;
        if (Image is null)
        {
            return;
        }

        if (duration > 0f)
        {
            Fade_Tween = World.Tweens.TweenFade(Image, alpha, duration).SetEase(Ease.Linear);
        }
        else
        {
            Image.Color = Image.Color.WithAlpha(alpha);
        }
    }

    private void Block_Touches(bool block)
    {
        if (block && !Prevent_Touch)
        {
            return;
        }

        Image?.RaycastTarget = block;
    }
}
