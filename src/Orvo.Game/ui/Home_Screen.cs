/*
 * Show stores the action before it activates the object, and a press runs the one stored last, or
 * nothing if none is.
 */
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The home screen with its play button.</summary>
public sealed class Home_Screen : Component, Screen_1_Callback
{
    public Action? Play_Callback;

    public void Show(Action play_callback)
    {
        Play_Callback = play_callback;
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    public void Play_Button_Clicked() => Play_Callback?.Invoke();
}
