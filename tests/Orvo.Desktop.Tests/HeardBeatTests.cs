using Orvo.Desktop.Tests.Fixtures;
using Xunit.Abstractions;

namespace Orvo.Desktop.Tests;

/// <summary>
/// The promise of the game, as a player hears it: the walk's steps land on the music's drums from
/// the tap to the finish, also when the machine draws few frames.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class HeardBeatTests : IDisposable
{
    /// <summary>What the sound card's period and the sound server's buffering may add to when a stretch is heard.</summary>
    private const double Buffering = 0.05;

    /// <summary>How much the distance between steps and drums may change from the first steps to the last.</summary>
    private const double Drift = 0.02;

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

        var walk = HeardWalk.Measure(_desktop.Sound, _desktop.Environment, _data.Path, frameRate);

        // A step is reported in the frame that reaches it, up to a frame after its drum.
        var frame = 1.0 / frameRate;
        _output.WriteLine(walk.ToString());
        Assert.True(walk.Spread <= frame + Buffering, $"the steps moved {walk.Spread * 1000:F1} ms against the drums\n{walk}");
        Assert.True(Math.Abs(walk.Mean) <= frame + Buffering, $"the steps came {walk.Mean * 1000:F1} ms after the drums\n{walk}");
        Assert.True(Math.Abs(walk.Drift) <= Drift, $"the steps drifted {walk.Drift * 1000:F1} ms against the drums over the level\n{walk}");
    }
}
