using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>Keeps a graphic as opaque as another one, so what lies on a fading image fades with it.</summary>
public sealed class Fade_Follower : Component
{
    public Graphic Source = null!;
    public Graphic Follower = null!;

    /// <summary>After the tweens of the frame, so the two never differ on screen.</summary>
    protected override void LateUpdate() => Follower.Color = Follower.Color.WithAlpha(Source.Color.A);
}
