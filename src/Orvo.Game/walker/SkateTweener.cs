using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;

namespace Orvo.Game;

/// <summary>A pair of skate shoes on display: spinning and bobbing for as long as they are there.</summary>
public sealed class SkateTweener : Component
{
    protected override void Start()
    {
        Transform.TweenLocalRotation(new Vector3(0f, 10f, 0f), 0.05f).SetLoops(-1, LoopType.Incremental);
        Transform.TweenLocalPositionY(0.4f, 0.5f).SetEase(Ease.InSine).SetLoops(-1, LoopType.Yoyo);
    }
}
