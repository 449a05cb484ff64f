using System.Globalization;
using Orvo.Desktop.Hosting;
using Orvo.Game;

namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>
/// The first level walked by the bot in the window at a frame rate held on purpose, with the sound
/// card recorded from the sink: the level's music is found in the recording beat by beat and each
/// beat is laid beside the step of the walk that ends it. A gap is how long after its drum was heard
/// the walk reported the step, on the machine's monotonic clock.
/// </summary>
internal sealed class HeardWalk
{
    public const string Level = "level_01";

    /// <summary>The steps compared: the walk of the first level is longer, and ends on its finish block.</summary>
    public const int Steps = 40;

    private static readonly TimeSpan Reaction = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Walk = TimeSpan.FromSeconds(90);

    private HeardWalk(int frameRate, List<double> gaps, List<double> matches)
    {
        FrameRate = frameRate;
        Gaps = gaps;
        Matches = matches;
    }

    public int FrameRate { get; }

    public IReadOnlyList<double> Gaps { get; }

    /// <summary>How well each beat of the clip matched the recording, 1 at best.</summary>
    public IReadOnlyList<double> Matches { get; }

    public double Mean => Gaps.Average();

    /// <summary>How far the gaps move apart over the walk, whatever the sound card's constant delay.</summary>
    public double Spread => Gaps.Max() - Gaps.Min();

    /// <summary>How much the gap grew from the first ten steps to the last ten.</summary>
    public double Drift => Gaps.TakeLast(10).Average() - Gaps.Take(10).Average();

    public double Largest => Gaps.Max(Math.Abs);

    public static HeardWalk Measure(SoundServer sound, IReadOnlyDictionary<string, string?> environment, string dataFolder, int frameRate)
    {
        var raw = Path.Combine(dataFolder, "walk.raw");
        var steps = Path.Combine(dataFolder, StepTimesFile.FileName);
        var starts = new List<double>();
        using (var recorder = sound.Record(raw))
        {
            Assert.True(Poll.Until(() => File.Exists(raw), Reaction), recorder.Errors);
            using var game = RunningGame.Start(dataFolder, environment, ["--level", Level, "--autoplay", "--step-times", "--fps", frameRate.ToString(CultureInfo.InvariantCulture)]);

            // Where on the clock the recording began, as its length shows it at every look.
            var walked = Poll.Until(
                () =>
                {
                    starts.Add(MonotonicClock.Seconds - (new FileInfo(raw).Length / (double)SoundServer.BytesPerSecond));
                    return Read_Steps(steps).Count > Steps;
                },
                Walk);
            Assert.True(walked, $"the walk made {Read_Steps(steps).Count} steps:\n{game.LogText()}");
        }

        // The recorder hands over a burst of what the server held when it starts, so its first looks read early.
        var recordingStart = Median(starts);
        var beat = 60.0 / Level_File().Tempo;
        var music = new HeardMusic(HeardMusic.ReadRecording(raw), Level_Clip());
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

        return new HeardWalk(frameRate, gaps, matches);
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{FrameRate} fps: step minus drum {Gaps.Min() * 1000:F1} to {Gaps.Max() * 1000:F1} ms (mean {Mean * 1000:F1}), drift {Drift * 1000:F1} ms; ") +
        string.Create(CultureInfo.InvariantCulture, $"the beats matched the clip from {Matches.Min():F2} to {Matches.Max():F2}\n") +
        string.Join(" ", Gaps.Select(gap => (gap * 1000).ToString("F0", CultureInfo.InvariantCulture)));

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

    private static Level_File Level_File()
    {
        var folder = Level_Folder.Find(AppContext.BaseDirectory)!;
        var problems = new List<string>();
        var file = Level_File_Reader.Read(File.ReadAllText(Path.Combine(folder, Level + Level_Files.Extension)), problems);
        Assert.True(file is not null, string.Join("\n", problems));
        return file;
    }

    private static float[] Level_Clip()
    {
        var file = Level_File();
        var clip = Level_Music.Build(Level, file.Tempo, Level_Walk_Builder.Music_Seed(Level), file.Track_Length);
        Assert.Equal(HeardMusic.Rate, clip.SampleRate);
        return clip.Samples.ToArray();
    }
}
