using System.Diagnostics;

namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>Waits for something another process does, up to a deadline, instead of sleeping a guessed time.</summary>
internal static class Poll
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(25);

    private static readonly TimeSpan Attempt = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Does the attempt, gives it a second to take, and does it again until the condition holds: as a
    /// player clicks again when a click landed on something still fading away. False at the deadline.
    /// </summary>
    public static bool Retrying(Action attempt, Func<bool> condition, TimeSpan deadline) =>
        Until(
            () =>
            {
                attempt();
                return Until(condition, Attempt);
            },
            deadline);

    public static bool Until(Func<bool> condition, TimeSpan deadline)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > deadline)
            {
                return false;
            }

            Thread.Sleep(Interval);
        }

        return true;
    }
}
