using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Tweening;

/// <summary>
/// Colour tweens started from a coloured component: <c>image.TweenColor(Color.White, 0.2f)</c>.
/// The component is the target. For a coloured object that is no component, use
/// <see cref="TweenSystem.TweenColor"/> and <see cref="TweenSystem.TweenFade"/>.
/// </summary>
public static class ColorTweens
{
    public static Tween TweenColor<T>(this T colored, Color end, float duration)
        where T : Component, IHasColor =>
        colored.World.Tweens.TweenColor(colored, end, duration);

    /// <summary>Tweens only the opacity, leaving red, green and blue as they are.</summary>
    public static Tween TweenFade<T>(this T colored, float alpha, float duration)
        where T : Component, IHasColor =>
        colored.World.Tweens.TweenFade(colored, alpha, duration);
}
