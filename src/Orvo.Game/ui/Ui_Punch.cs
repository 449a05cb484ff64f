using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;

namespace Orvo.Game;

/// <summary>The little bounce of one element that answers a press or a changed counter; the element keeps one punch and plays it again.</summary>
public sealed class Ui_Punch(Transform transform, float strength)
{
    public const float Press_Strength = 0.12f;
    public const float Counter_Strength = 0.18f;
    private const float Duration = 0.25f;
    private const int Vibrato = 8;

    private Tween? _tween;

    /// <summary>A punch that comes while one is running starts over from the rest size, so the element never creeps.</summary>
    public void Punch()
    {
        transform.GameObject.World.Tweens.Kill(transform, complete: true);
        if (_tween is null)
        {
            _tween = transform.TweenPunchScale(new Vector3(strength, strength, 0f), Duration, Vibrato, 1f);
        }
        else
        {
            _tween.Restart();
        }
    }
}
