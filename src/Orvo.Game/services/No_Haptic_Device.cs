namespace Orvo.Game;

/// <summary>A machine without haptics, such as the desktop: patterns are played into nothing.</summary>
public sealed class No_Haptic_Device : Haptic_Device
{
    public void Play_Pattern(Haptics.e_Pattern pattern)
    {
    }
}
