/*
 * Writes one line at each level through ConsoleLogSink and checks both writers, so a line that
 * went to the wrong one, or to both, fails.
 */
using Orvo.Engine.Logging;

namespace Orvo.Engine.Tests.Logging;

public sealed class ConsoleLogSinkTests
{
    [Theory]
    [InlineData(LogLevel.Info, "Game Data Saved!\n", "")]
    [InlineData(LogLevel.Warning, "", "WARNING: Game data invalid!\n")]
    [InlineData(LogLevel.Error, "", "ERROR: Game data invalid!\n")]
    public void Info_goes_to_the_output_and_warnings_and_errors_marked_to_the_errors(LogLevel level, string output, string errors)
    {
        // NewLine is fixed because the platform's own may include a carriage return, which the
        // expected texts lack.
        using var outWriter = new StringWriter { NewLine = "\n" };
        using var errorWriter = new StringWriter { NewLine = "\n" };

        new ConsoleLogSink(outWriter, errorWriter).Write(level, level == LogLevel.Info ? "Game Data Saved!" : "Game data invalid!");

        Assert.Equal(output, outWriter.ToString());
        Assert.Equal(errors, errorWriter.ToString());
    }
}
