namespace Orvo.Game;

/// <summary>A device that plays haptic patterns.</summary>
public interface Haptic_Device
{
    void Play_Pattern(Haptics.e_Pattern pattern);
}
