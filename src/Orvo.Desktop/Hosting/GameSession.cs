using System.Numerics;
using Orvo.Desktop.Audio;
using Orvo.Desktop.Options;
using Orvo.Desktop.Rendering;
using Orvo.Desktop.Ui;
using Orvo.Engine.Audio;
using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;
using Orvo.Game;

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

    /// <param name="unwritable">Why the data folder cannot be written, or null.</param>
    public GameSession(HostOptions options, DataFolder data, string? unwritable)
    {
        _options = options;
        _data = data;
        _seed = options.Seed ?? System.Random.Shared.Next();
        // A level check prints its results on standard output, where a script reads them: there, only
        // warnings reach the console, and the whole log is in the file.
        Log = new Log(new ConsoleLogSink(options.CheckLevels ? TextWriter.Null : Console.Out, Console.Error));
        if (unwritable is not null)
        {
            // On the console, as the folder cannot hold a log file either.
            Log.Warning($"The data folder {data.Path} cannot be written ({unwritable}): the game plays from the saved game in it, but the progress of this run is not kept, and there is no log file.");
        }
        else
        {
            _logFile = FileLogSink.Open(data.LogFile, TimeProvider.System, Log);
            if (_logFile is not null)
            {
                Log.AddSink(_logFile);
            }
        }

        Log.Info($"Orvo starting: seed {_seed}, data folder {data.Path}");

        // Opened before anything else runs, so a damaged save is reported and moved aside at once.
        _store = SqliteKeyValueStore.Open(data.StoreFile, Log, TimeProvider.System);
    }

    public Log Log { get; }

    public int RunHeadless()
    {
        var world = CreateWorld();
        if (RegisterContent(world) is not { } content)
        {
            return ExitCode.CannotStart;
        }

        world.Audio.Output = new SilentAudioOutput(RaylibAudioOutput.Rate);

        // Laid out as a window of the asked-for size would be, so a headless run sees the same screens.
        world.Ui.ScreenSize = new Vector2(_options.Width, _options.Height);
        StartMainScene(world, content);
        HeadlessHost.Run(world, _options.Frames, Bot(world));
        return ExitCode.Success;
    }

    public int RunInWindow()
    {
        // The levels are checked before a window opens for a game that cannot be played.
        var world = CreateWorld();
        if (RegisterContent(world) is not { } content)
        {
            return ExitCode.CannotStart;
        }

        using var window = GameWindow.TryOpen(_options.Width, _options.Height, _options.FrameRateCap);
        if (window is null)
        {
            Log.Warning("the window could not be opened: run with --headless to play without a window");
            return ExitCode.CannotStart;
        }

        using var audio = RaylibAudioOutput.TryOpen(world.Audio, Log);
        using var antialiasing = Antialiasing.Choose(_options.Antialias, window.FrameTime, Log);
        using var sceneRenderer = new SceneRenderer(Log);
        using var uiRenderer = new UiRenderer(Log);
        world.Audio.Output = audio ?? (IAudioOutput)new SilentAudioOutput(RaylibAudioOutput.Rate);

        // Labels measure their text while the scene is built, so the window's fonts must be known first.
        world.Ui.TextMeasurer = uiRenderer.TextMeasurer;
        world.Ui.ScreenSize = new Vector2(window.Width, window.Height);
        StartMainScene(world, content);
        using var stepTimes = _options.StepTimes ? StepTimesFile.Open(_data, Log) : null;
        var host = new WindowHost(window, world, _data, sceneRenderer, uiRenderer, antialiasing) { Bot = Bot(world) };
        return host.Run(_options.Frames, _options.ScreenshotPath) ? ExitCode.Success : ExitCode.Failure;
    }

    /// <summary>
    /// Plays each level, the bonus levels too, in a world of its own with the bot and prints how it went. The saved game is
    /// neither read nor written: every level is played as on a first run.
    /// </summary>
    public int CheckLevels()
    {
        var world = CreateWorld();
        if (RegisterContent(world) is not { } content)
        {
            return ExitCode.CannotStart;
        }

        var folder = Level_Folder.Find(AppContext.BaseDirectory)!;
        var all_finished = true;
        foreach (var level in _options.StartLevel is { } start ? [start] : content.All_Levels)
        {
            var result = Level_Check.Run(LevelCheckWorld(folder, level), level);
            Console.Out.WriteLine(result.Line);
            all_finished &= result.Finished;
        }

        return all_finished ? ExitCode.Success : ExitCode.Failure;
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

    private World CreateWorld() => new(_seed, Log);

    private Player_Bot? Bot(World world) => _options.Autoplay ? new Player_Bot(world) : null;

    private World LevelCheckWorld(string folder, string level)
    {
        var world = CreateWorld();
        var content = Shipped_Content.Register(world, folder);
        world.Audio.Output = new SilentAudioOutput(RaylibAudioOutput.Rate);
        world.Ui.ScreenSize = new Vector2(_options.Width, _options.Height);
        Main_Scene.Create(world, new Main_Scene_Setup
        {
            Store = new MemoryKeyValueStore(Log),
            Analytics = new Level_Check_Analytics(),
            Content = content,
            Start_Level = level,
        });
        return world;
    }

    /// <summary>Makes the level files loadable; null, with the reason in the log, when there is nothing to play as asked.</summary>
    private Game_Content? RegisterContent(World world)
    {
        if (Level_Folder.Find(AppContext.BaseDirectory) is not { } folder)
        {
            Log.Warning($"No level folder {Level_Folder.Relative_Path} was found next to the game or in a folder above {AppContext.BaseDirectory}");
            return null;
        }

        var content = Shipped_Content.Register(world, folder);
        if (content.Level_Lists[0].Count == 0)
        {
            Log.Warning($"There is no level to play: {folder} holds no level file");
            return null;
        }

        if (_options.StartLevel is { } level && !content.All_Levels.Contains(level))
        {
            var file = Path.Combine(folder, level + Level_Files.Extension);
            Log.Warning(File.Exists(file)
                ? $"--level {level}: the level file {file} has mistakes and cannot be played (see above)"
                : $"--level {level}: there is no level file {level}{Level_Files.Extension} in {folder}");
            return null;
        }

        return content;
    }

    private void StartMainScene(World world, Game_Content content) =>
        Main_Scene.Create(world, new Main_Scene_Setup
        {
            Store = _store,
            Analytics = new Analytics_File_Service(_data.Path, Log),
            Content = content,
            Remote_Config = new Local_Remote_Config_Source(_options.Cohort, _data.Path),
            Ad_Network = _options.Ads == AdsMode.Test ? Main_Scene_Setup.Test_Ads : null,
            Start_Level = _options.StartLevel,
        });
}
