/*
 * Keeps the patterns it is told to play, in order and with repeats, for tests to count.
 */
namespace Orvo.Game.Tests.Level.Fixtures;

internal sealed class RecordingHaptics : Haptic_Device
{
    public List<Haptics.e_Pattern> Played { get; } = [];

    public int Count(Haptics.e_Pattern pattern) => Played.FindAll(played => played == pattern).Count;

    public void Play_Pattern(Haptics.e_Pattern pattern) => Played.Add(pattern);
}
