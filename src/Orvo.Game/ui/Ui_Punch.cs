using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;

namespace Orvo.Game;

/// <summary>The little bounce that answers a press or a changed counter.</summary>
public static class Ui_Punch
{
    public const float Press_Strength = 0.12f;
    public const float Counter_Strength = 0.18f;
    private const float Duration = 0.25f;
    private const int Vibrato = 8;

    /// <summary>A punch that comes while one is running starts over from the rest size, so the element never creeps.</summary>
    public static void Punch(Transform transform, float strength)
    {
        transform.GameObject.World.Tweens.Kill(transform, complete: true);
        transform.TweenPunchScale(new Vector3(strength, strength, 0f), Duration, Vibrato, 1f);
    }
}
