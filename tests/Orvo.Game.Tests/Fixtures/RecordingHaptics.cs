/*
 * Keeps the haptic patterns it is asked to play, in order.
 */
namespace Orvo.Game.Tests.Fixtures;

public sealed class RecordingHaptics : Haptic_Device
{
    public List<Haptics.e_Pattern> Played { get; } = [];

    public void Play_Pattern(Haptics.e_Pattern pattern) => Played.Add(pattern);
}
