namespace Orvo.Game;

/// <summary>
/// The platform's haptics library: named patterns played on the device the host attaches. Its patterns
/// play without a fallback to a plain vibration, and also rumble every connected game controller.
/// </summary>
public static class Haptics
{
    public enum e_Pattern
    {
        Light_Impact,
        Medium_Impact,
        Success,
        Failure,
    }

    public static Haptic_Device Device = new No_Haptic_Device();

    public static void Play(e_Pattern pattern) => Device.Play_Pattern(pattern);
}
