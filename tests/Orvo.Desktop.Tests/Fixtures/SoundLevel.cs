/*
 * Has sox read a raw recording and report its statistics without writing any audio, then picks the
 * peak and RMS figures out of that report by name. A report that lacks one of them fails the
 * running test.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>How loud a recording is, measured by sox, as fractions of full scale.</summary>
internal sealed partial record SoundLevel(double Peak, double Rms)
{
    public static SoundLevel Measure(string rawFile)
    {
        // Raw samples carry no header, so the rate, sample size and channel count given here must
        // match what SoundServer.Record asks of parec.
        using var sox = ExternalProcess.Run(
            Tools.Find("sox")!,
            ["-t", "raw", "-r", "44100", "-e", "signed-integer", "-b", "16", "-c", "2", rawFile, "-n", "stat"],
            TimeSpan.FromSeconds(30));

        // sox writes its statistics to the error stream.
        return new SoundLevel(Read(sox.Errors, "Maximum amplitude"), Read(sox.Errors, "RMS     amplitude"));
    }

    private static double Read(string statistics, string name)
    {
        var match = StatLine().Matches(statistics).FirstOrDefault(m => m.Groups["name"].Value == name);
        Assert.True(match is not null, $"sox gave no '{name}':\n{statistics}");
        return double.Parse(match.Groups["value"].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The lazy name drops the blanks before the colon but keeps inner ones, which is why Measure
    /// asks for "RMS     amplitude" with all five spaces.
    /// </summary>
    [GeneratedRegex(@"^(?<name>[^:\n]+?)\s*:\s*(?<value>-?[0-9.]+)\s*$", RegexOptions.Multiline)]
    private static partial Regex StatLine();
}
