using System.Numerics;
using Orvo.Desktop.Audio;
using Orvo.Desktop.Options;
using Orvo.Desktop.Rendering;
using Orvo.Desktop.Ui;
using Orvo.Engine.Audio;
using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;
using Orvo.Game.Content;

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
    private readonly FileLogSink? _logFile;
    private readonly IKeyValueStore _store;

    public GameSession(HostOptions options, DataFolder data)
    {
        _options = options;
        _data = data;
        _seed = options.Seed ?? System.Random.Shared.Next();
        Log = new Log(new ConsoleLogSink());
        _logFile = FileLogSink.Open(data.LogFile, TimeProvider.System, Log);
        if (_logFile is not null)
        {
            Log.AddSink(_logFile);
        }

        Log.Info($"Orvo starting: seed {_seed}, data folder {data.Path}");

        // Opened before anything else runs, so a damaged save is reported and moved aside at once.
        _store = SqliteKeyValueStore.Open(data.StoreFile, Log, TimeProvider.System);
    }

    public Log Log { get; }

    public int RunHeadless()
    {
        var world = CreateWorld(new SilentAudioOutput(RaylibAudioOutput.Rate));

        // Laid out as a window of the asked-for size would be, so a headless run sees the same screens.
        world.Ui.ScreenSize = new Vector2(_options.Width, _options.Height);
        StartMainScene(world);
        HeadlessHost.Run(world, _options.Frames);
        return ExitCode.Success;
    }

    public int RunInWindow()
    {
        using var window = GameWindow.TryOpen(_options.Width, _options.Height);
        if (window is null)
        {
            Log.Warning("the window could not be opened: run with --headless to play without a window");
            return ExitCode.CannotStart;
        }

        using var audio = RaylibAudioOutput.TryOpen(Log);
        using var sceneRenderer = new SceneRenderer(Log);
        using var uiRenderer = new UiRenderer(Log);
        var world = CreateWorld(audio ?? (IAudioOutput)new SilentAudioOutput(RaylibAudioOutput.Rate));

        // Labels measure their text while the scene is built, so the window's fonts must be known first.
        world.Ui.TextMeasurer = uiRenderer.TextMeasurer;
        world.Ui.ScreenSize = new Vector2(window.Width, window.Height);
        StartMainScene(world);
        var host = new WindowHost(window, world, _data, sceneRenderer, uiRenderer);
        return host.Run(_options.Frames, _options.ScreenshotPath) ? ExitCode.Success : ExitCode.Failure;
    }

    public void Dispose()
    {
        _store.Dispose();
        if (_logFile is not null)
        {
            Log.RemoveSink(_logFile);
            _logFile.Dispose();
        }
    }

    private static void StartMainScene(World world) => world.Scenes.CreateMainScene(TitleScene.Name, TitleScene.Build);

    private World CreateWorld(IAudioOutput audio)
    {
        var world = new World(_seed, Log);
        world.Audio.Output = audio;
        return world;
    }
}
