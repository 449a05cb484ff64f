using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>Keeps a group as opaque as a graphic, so what lies on a fading image fades with it.</summary>
public sealed class Fade_Follower : Component
{
    public Graphic Source = null!;
    public CanvasGroup Follower = null!;

    /// <summary>After the tweens of the frame, so the two never differ on screen.</summary>
    protected override void LateUpdate() => Follower.Alpha = Source.Color.A;
}
