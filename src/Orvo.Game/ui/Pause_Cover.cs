using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The cover that says PAUSED while the window is in the background. Game time stands still under it,
/// so it has no motion of its own: it is simply there, or not.
/// </summary>
public sealed class Pause_Cover : Component
{
    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}
