using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A one-line message that fades in, holds briefly and fades out by itself.</summary>
public sealed class Message_Popup : Component
{
    public void Show_Mesage(string msg) => Enable_Popup();

    public void Hide_Message()
    {
    }

    private void Enable_Popup() => GameObject.SetActive(true);
}
