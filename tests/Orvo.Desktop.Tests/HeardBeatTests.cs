using System.Diagnostics;
using System.Globalization;
using Orvo.Desktop.Hosting;
using Orvo.Desktop.Tests.Fixtures;
using Orvo.Game;
using Xunit.Abstractions;

namespace Orvo.Desktop.Tests;

/// <summary>
/// The promise of the game, as a player hears it: the walk's steps land on the music's drums from
/// the tap to the finish, also when the machine draws few frames. The sound card's output is
/// recorded from the sink, the level's music is found in it beat by beat, and each beat's moment is
/// laid beside the moment the walk reported the step that ends it.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class HeardBeatTests : IDisposable
{
    private const string Level = "level_01";

    /// <summary>The steps compared: the walk of the first level is longer, and ends on its finish block.</summary>
    private const int Steps = 40;

    /// <summary>What the sound card's period and the sound server's buffering may add to when a stretch is heard.</summary>
    private const double Buffering = 0.05;

    /// <summary>How much the distance between steps and drums may change from the first steps to the last.</summary>
    private const double Drift = 0.02;

    private static readonly TimeSpan Reaction = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Walk = TimeSpan.FromSeconds(90);

    private readonly DesktopSession _desktop;
    private readonly ITestOutputHelper _output;
    private readonly TempFolder _data = new();

    public HeardBeatTests(DesktopSession desktop, ITestOutputHelper output)
    {
        _desktop = desktop;
        _output = output;
    }

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData(25)]
    [InlineData(60)]
    public void The_music_as_heard_stays_on_the_walks_beat_from_the_tap_to_the_finish(int frameRate)
    {
        if (SkipWhen.Unavailable(_desktop.SoundProblem, _output))
        {
            return;
        }

        var raw = _data.File("walk.raw");
        var steps = _data.File(StepTimesFile.FileName);
        var starts = new List<double>();
        using (var recorder = _desktop.Sound.Record(raw))
        {
            Assert.True(Poll.Until(() => File.Exists(raw), Reaction), recorder.Errors);
            using var game = RunningGame.Start(_data.Path, _desktop.Environment, ["--level", Level, "--autoplay", "--step-times", "--fps", frameRate.ToString(CultureInfo.InvariantCulture)]);

            // Where on the clock the recording began, as its length shows it at every look.
            var walked = Poll.Until(
                () =>
                {
                    starts.Add(Now - (new FileInfo(raw).Length / (double)SoundServer.BytesPerSecond));
                    return Read_Steps(steps).Count > Steps;
                },
                Walk);
            Assert.True(walked, $"the walk made {Read_Steps(steps).Count} steps:\n{game.LogText()}");
        }

        // The recorder hands over a burst of what the server held when it starts, so its first looks read early.
        var recordingStart = Median(starts);
        var beat = 60.0 / Level_File(Level).Tempo;
        var music = new HeardMusic(HeardMusic.ReadRecording(raw), Level_Clip(Level));
        var stepTimes = Read_Steps(steps);
        var gaps = new List<double>();
        var matches = new List<double>();
        var expected = stepTimes[0] - recordingStart;
        for (var step = 1; step <= Steps; step++)
        {
            var (heard, match) = music.Find(step * beat, expected, searchSeconds: 0.3);
            Assert.True(match > 0.3, $"the music's beat {step} is not in the recording (best match {match:F2} at {heard:F3} s)");
            matches.Add(match);
            gaps.Add(stepTimes[step - 1] - (recordingStart + heard));
            expected = heard + beat;
        }

        var spread = gaps.Max() - gaps.Min();
        var mean = gaps.Average();
        var drift = gaps.TakeLast(10).Average() - gaps.Take(10).Average();
        _output.WriteLine($"{frameRate} fps: step minus drum {gaps.Min() * 1000:F1} to {gaps.Max() * 1000:F1} ms (mean {mean * 1000:F1}), drift {drift * 1000:F1} ms");
        _output.WriteLine(string.Join(" ", gaps.Select(gap => (gap * 1000).ToString("F0", CultureInfo.InvariantCulture))));
        _output.WriteLine($"the beats matched the clip from {matches.Min():F2} to {matches.Max():F2}");
        Assert.True(spread <= (1.0 / frameRate) + Buffering, $"the steps moved {spread * 1000:F1} ms against the drums");
        Assert.True(Math.Abs(mean) <= (1.0 / frameRate) + Buffering, $"the steps came {mean * 1000:F1} ms after the drums");
        Assert.True(Math.Abs(drift) <= Drift, $"the steps drifted {drift * 1000:F1} ms against the drums over the level");
    }

    private static double Now => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private static List<double> Read_Steps(string file)
    {
        if (!File.Exists(file))
        {
            return [];
        }

        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var text = reader.ReadToEnd();

        // A line still being written is left for the next read.
        return text[..(text.LastIndexOf('\n') + 1)]
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Skip(1)
            .Select(line => line.Split('\t'))
            .Where(fields => fields.Length == 2)
            .Select(fields => double.Parse(fields[1], CultureInfo.InvariantCulture))
            .ToList();
    }

    private static Level_File Level_File(string level)
    {
        var folder = Level_Folder.Find(AppContext.BaseDirectory)!;
        var problems = new List<string>();
        var file = Level_File_Reader.Read(File.ReadAllText(Path.Combine(folder, level + Level_Files.Extension)), problems);
        Assert.True(file is not null, string.Join("\n", problems));
        return file;
    }

    private static float[] Level_Clip(string level)
    {
        var file = Level_File(level);
        var clip = Level_Music.Build(level, file.Tempo, Level_Walk_Builder.Music_Seed(level), file.Track_Length);
        Assert.Equal(HeardMusic.Rate, clip.SampleRate);
        return clip.Samples.ToArray();
    }
}
