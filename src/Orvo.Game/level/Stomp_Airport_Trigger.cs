using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A spot on the track that opens the bonus level screen when a foot steps on it.</summary>
public sealed class Stomp_Airport_Trigger : Component
{
    public string Sound_FX = "";

    public void Stepped_On()
    {
        Stomp_Effects.Switch_Off_First_Collider(GameObject);
        Orvo.Audio_Control.Play(Sound_FX);
        Orvo.UI_Control.Bonus_Level_Screen.Show();
    }
}
