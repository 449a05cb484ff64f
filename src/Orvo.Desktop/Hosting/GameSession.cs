using Orvo.Desktop.Audio;
using Orvo.Desktop.Options;
using Orvo.Engine.Core;
using Orvo.Engine.Logging;

namespace Orvo.Desktop.Hosting;

/// <summary>
/// One run of the game: its log and saved game in the data folder, its world, and the host that
/// steps it, with a window or without.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly HostOptions _options;
    private readonly DataFolder _data;
    private readonly int _seed;

    public GameSession(HostOptions options, DataFolder data)
    {
        _options = options;
        _data = data;
        _seed = options.Seed ?? System.Random.Shared.Next();
        Log = new Log();
        Log.Info($"Orvo starting: seed {_seed}, data folder {data.Path}");
    }

    public Log Log { get; }

    public int RunHeadless()
    {
        var world = CreateWorld();
        HeadlessHost.Run(world, _options.Frames);
        return ExitCode.Success;
    }

    public int RunInWindow()
    {
        using var window = GameWindow.TryOpen(_options.Width, _options.Height);
        if (window is null)
        {
            const string message = "the window could not be opened: run with --headless to play without a window";
            Log.Warning(message);
            Console.Error.WriteLine($"{CommandLineParser.ProgramName}: {message}");
            return ExitCode.CannotStart;
        }

        using var audio = RaylibAudioOutput.TryOpen(Log);
        var world = CreateWorld();
        var host = new WindowHost(window, world, _data, new FocusPause(audio, Log));
        return host.Run(_options.Frames, _options.ScreenshotPath) ? ExitCode.Success : ExitCode.Failure;
    }

    public void Dispose()
    {
    }

    private World CreateWorld() => new(_seed, Log);
}
