using Xunit.Abstractions;

namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>
/// Ends a test early, with the reason in its output, where the machine lacks what the test drives
/// (a virtual screen, a sound server). The test runner of this suite has no skipping at run time.
/// </summary>
internal static class SkipWhen
{
    public static bool Unavailable(string? problem, ITestOutputHelper output)
    {
        if (problem is null)
        {
            return false;
        }

        output.WriteLine($"Skipped: {problem}");
        return true;
    }
}
