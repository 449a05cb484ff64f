using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>Hides an element and shows it again after a delay.</summary>
public sealed class Delay_Show_Element : Component
{
    private const float Awake_Delay = 2.5f;

    public GameObject? Element;
    public bool Trigger_On_Awake;

    /// <summary>Earlier schedules still run: each one shows the element when its time comes.</summary>
    public void Show_Element(float delay)
    {
        Hide();
        Orvo.MGC.Call_Delay(Show, delay);
    }

    protected override void Awake()
    {
        Hide();
        if (Trigger_On_Awake)
        {
            Show_Element(Awake_Delay);
        }
    }

    private GameObject Target => Element ??= GameObject;

    private void Show() => Target.SetActive(true);

    private void Hide() => Target.SetActive(false);
}
