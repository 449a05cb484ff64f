using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>Hides an element and shows it again after a delay.</summary>
public sealed class Delay_Show_Element : Component
{
    public GameObject? Element;
    public bool Trigger_On_Awake;

    public void Show_Element(float delay)
    {
    }
}
