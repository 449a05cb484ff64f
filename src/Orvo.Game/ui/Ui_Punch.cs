using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;

namespace Orvo.Game;

/// <summary>
/// The little bounce of one element that answers a press or a changed counter. The element keeps one
/// punch, made stopped with it, and plays it again each time.
/// </summary>
public sealed class Ui_Punch
{
    public const float Press_Strength = 0.12f;
    public const float Counter_Strength = 0.18f;
    private const float Duration = 0.25f;
    private const int Vibrato = 8;

    private readonly Transform _transform;
    private readonly Tween _tween;

    public Ui_Punch(Transform transform, float strength)
    {
        _transform = transform;
        _tween = transform.TweenPunchScale(new Vector3(strength, strength, 0f), Duration, Vibrato, 1f);
        _tween.Kill();
    }

    /// <summary>A punch that comes while one is running starts over from the rest size, so the element never creeps.</summary>
    public void Punch()
    {
        _transform.GameObject.World.Tweens.Kill(_transform, complete: true);
        _tween.Restart();
    }
}
