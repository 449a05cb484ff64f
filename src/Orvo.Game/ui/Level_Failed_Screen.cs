using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>Offers the two ways on from a failed level, next and revive, and leaves both to its section.</summary>
public sealed class Level_Failed_Screen : Component, Screen_2_Callback
{
    public Action? Next_Callback;
    public Action? Revive_Callback;

    public void Show(Action next_callback, Action revive_callback)
    {
        Next_Callback = next_callback;
        Revive_Callback = revive_callback;
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    public void Next_Clicked() => Next_Callback?.Invoke();

    public void Revive_Clicked() => Revive_Callback?.Invoke();
}
