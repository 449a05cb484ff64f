using System.Numerics;
using Orvo.Engine.Tweening;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>The tutorial hand: it swings sideways until the first touch, then goes.</summary>
public sealed class Hand : UiBehaviour
{
    private Tween? tween;

    protected override void Start()
    {
        if (RectTransform is not { } rect)
        {
            World.Log.Warning($"Hand: '{Name}' is not a UI element; it cannot swing");
            return;
        }

        tween = World.Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, 200f, 1f, rect)
            .SetLoops(-1, LoopType.Yoyo);
    }

    // The engine's own per-frame call, not the level's: the hand goes at the first touch anywhere, in a level or not.
    protected override void Update()
    {
        if (!World.Input.PointerPressedThisFrame)
        {
            return;
        }

        tween?.Kill();
        GameObject.SetActive(false);
    }
}
