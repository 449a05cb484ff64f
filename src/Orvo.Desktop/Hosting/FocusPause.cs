using Orvo.Engine.Core;
using Orvo.Game;
using Registry = Orvo.Game.Orvo;

namespace Orvo.Desktop.Hosting;

/// <summary>
/// While the player is in another window, game time and the sound stand still under the game's PAUSED
/// cover; back in the window, both go on from where they stood. Only a window that has had the focus
/// can lose it: a window just shown, whose focus the desktop has not handed over yet, plays on, so its
/// first frames are the game's and not a flash of the cover.
/// </summary>
internal sealed class FocusPause(World world)
{
    private bool _hadFocus;

    /// <summary>Whether the world steps this frame, as the window has the focus or not.</summary>
    public bool Runs(bool focused)
    {
        _hadFocus |= focused;
        if (!_hadFocus)
        {
            return true;
        }

        if (focused == world.Audio.IsPaused)
        {
            world.Audio.SetPaused(!focused);
            Show_Cover(!focused);
            world.Log.Info(focused ? "Window focused: game resumed" : "Window lost focus: game paused");
        }

        return focused;
    }

    private static void Show_Cover(bool paused)
    {
        var cover = Registry.UI_Control.Pause_Cover;
        if (paused)
        {
            cover.Show();
        }
        else
        {
            cover.Hide();
        }
    }
}
