using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The full-screen fade that covers loading; an opaque fade can keep touches from what lies below.</summary>
public sealed class Loading_Screen : Component, Screen_0_Callback
{
    public bool Start_Black;
    public float Fade_Duration = 0.25f;
    public bool Prevent_Touch = true;

    public void Show() => Show(Fade_Duration);

    public void Show(float fade_duration)
    {
    }

    public void Hide() => Hide(Fade_Duration);

    public void Hide(float fade_duration)
    {
    }
}
