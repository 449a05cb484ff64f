using System.Diagnostics;

namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>Waits for something another process does, up to a deadline, instead of sleeping a guessed time.</summary>
internal static class Poll
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(25);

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
