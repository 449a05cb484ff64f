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
    private IKeyValueStore? _store;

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
    }

    public Log Log { get; }

    public int RunHeadless()
    {
        OpenStore();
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
        return Outcome(succeeded: true);
    }

    /// <summary>
    /// Opening the window is the longest wait of the start, so meanwhile other threads make the UI's
    /// pictures and fonts, read the saved game and the levels, open the sound card and build the main
    /// scene.
    /// </summary>
    public int RunInWindow()
    {
        GameWindow.QuietenRaylib();
        var uiArt = UiArt.Prepare(_data.Path);
        var starting = Task.Run(() => StartBesideWindow(uiArt));
        using var window = GameWindow.TryOpen(_options.Width, _options.Height, _options.FrameRateCap);

        // A game that cannot be played closes its window before it ever shows.
        if (starting.GetAwaiter().GetResult() is not { } started)
        {
            return ExitCode.CannotStart;
        }

        using var audio = started.Audio;

        // The window's frames follow the clock: a level waits for its song under the loading cover instead of a frame stopping for it.
        started.Content.Music.Real_Time = true;
        if (window is null)
        {
            Log.Warning("the window could not be opened: run with --headless to play without a window");
            return ExitCode.CannotStart;
        }

        using var antialiasing = Antialiasing.Choose(_options.Antialias, window.FrameTime, Log);
        var fonts = started.Fonts ?? UiFonts.From(started.Art, Log);
        using var sceneRenderer = new SceneRenderer(Log, fonts.Bold);
        using var uiRenderer = new UiRenderer(started.Art, fonts, sceneRenderer.Textures);
        var world = started.World;
        world.Ui.ScreenSize = new Vector2(window.Width, window.Height);
        if (started.Fonts is null)
        {
            world.Ui.TextMeasurer = uiRenderer.TextMeasurer;
            StartMainScene(world, started.Content);
        }

        using var stepTimes = _options.StepTimes ? StepTimesFile.Open(_data, Log) : null;
        var host = new WindowHost(window, world, _data, sceneRenderer, uiRenderer, antialiasing) { Bot = Bot(world) };
        return Outcome(host.Run(_options.Frames, _options.ScreenshotPath));
    }

    /// <summary>
    /// Plays each level, the bonus levels too (also one that no list names), in a world of its own with
    /// the bot and prints how it went; a level file with mistakes is a level not finished. The saved game
    /// is neither read nor written: every level is played as on a first run.
    /// </summary>
    public int CheckLevels()
    {
        var world = CreateWorld();
        if (RegisterContent(world, checking: true) is not { } content)
        {
            return ExitCode.CannotStart;
        }

        var folder = Level_Folder.Find(AppContext.BaseDirectory)!;
        var all_finished = true;
        foreach (var level in _options.StartLevel is { } start ? [start] : Checked_Levels(content))
        {
            var (line, finished) = Check(folder, content, level);
            Console.Out.WriteLine(line);
            all_finished &= finished;
        }

        return Outcome(all_finished);
    }

    public void Dispose()
    {
        _store?.Dispose();
        if (_logFile is not null)
        {
            Log.RemoveSink(_logFile);
            _logFile.Dispose();
        }
    }

    /// <summary>Opened before the game's code runs, so a damaged save is reported and moved aside at once.</summary>
    private void OpenStore() => _store = SqliteKeyValueStore.Open(_data.StoreFile, Log, TimeProvider.System);

    private World CreateWorld() => new(_seed, Log);

    /// <summary>
    /// What can be done before the window is open; null, with the reason in the log, when there is
    /// nothing to play. Labels measure their text while the main scene is built, so it waits for the
    /// fonts; raylib's own font, which stands in for a missing one, comes with the window, and without
    /// a font file the scene is built once the window is open.
    /// </summary>
    private WindowStart? StartBesideWindow(Task<UiArt> uiArt)
    {
        var opening = Task.Run(OpenStore);
        var world = CreateWorld();
        var content = RegisterContent(world);
        opening.GetAwaiter().GetResult();
        if (content is null)
        {
            return null;
        }

        var audio = RaylibAudioOutput.TryOpen(world.Audio, Log);
        world.Audio.Output = audio ?? (IAudioOutput)new SilentAudioOutput(RaylibAudioOutput.Rate);
        var art = uiArt.GetAwaiter().GetResult();
        if (!art.HasFonts)
        {
            return new WindowStart(world, content, audio, art, null);
        }

        var fonts = UiFonts.From(art, Log);
        world.Ui.TextMeasurer = fonts.TextMeasurer;

        // Laid out for a window of the asked-for size; the window's own size is known from the first frame.
        world.Ui.ScreenSize = new Vector2(_options.Width, _options.Height);
        StartMainScene(world, content);
        return new WindowStart(world, content, audio, art, fonts);
    }

    /// <summary>Code that threw stopped part of the game without stopping the run: such a run has failed.</summary>
    private int Outcome(bool succeeded) => succeeded && Log.ErrorCount == 0 ? ExitCode.Success : ExitCode.Failure;

    private static IEnumerable<string> Checked_Levels(Game_Content content) =>
        content.All_Levels.Concat(content.Unlisted_Bonus_Levels).Concat(content.Refused_Levels);

    private (string Line, bool Finished) Check(string folder, Game_Content content, string level)
    {
        if (content.Refused_Levels.Contains(level))
        {
            return ($"{level}: finished no, the level file has mistakes (see {_data.LogFile})", false);
        }

        var result = Level_Check.Run(LevelCheckWorld(folder, content, level), level);
        return (result.Line, result.Finished);
    }

    private Player_Bot? Bot(World world) => _options.Autoplay ? new Player_Bot(world, shops: true) : null;

    /// <summary>
    /// A bonus level that no list names is played as the only regular level, so it can be checked all
    /// the same. The files are not read again here, so what is wrong with them is said once.
    /// </summary>
    private World LevelCheckWorld(string folder, Game_Content surveyed, string level)
    {
        var world = CreateWorld();
        Shipped_Content.Register_Again(world, folder, surveyed);
        var content = surveyed.Unlisted_Bonus_Levels.Contains(level) ? surveyed with { Level_Lists = [[level], [level]] } : surveyed;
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
    private Game_Content? RegisterContent(World world, bool checking = false)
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

        if (_options.StartLevel is { } level && Start_Level_Problem(content, folder, level, checking) is { } problem)
        {
            Log.Warning($"--level {level}: {problem}");
            return null;
        }

        return content;
    }

    /// <summary>Why the level cannot be started, or null; a level check takes a file with mistakes, and fails it, and one that no list names.</summary>
    private static string? Start_Level_Problem(Game_Content content, string folder, string level, bool checking)
    {
        var file = Path.Combine(folder, level + Level_Files.Extension);
        if (content.All_Levels.Contains(level))
        {
            return null;
        }

        if (content.Unlisted_Bonus_Levels.Contains(level))
        {
            return checking ? null : $"no bonus list names the level {level}, and a bonus level plays only in a list that names it (the lists are in src/Orvo.Game/content/Shipped_Content.cs)";
        }

        if (content.Refused_Levels.Contains(level))
        {
            return checking ? null : $"the level file {file} has mistakes and cannot be played (see above)";
        }

        return $"there is no level file {level}{Level_Files.Extension} in {folder}";
    }

    private void StartMainScene(World world, Game_Content content) =>
        Main_Scene.Create(world, new Main_Scene_Setup
        {
            Store = _store!,
            Analytics = new Analytics_File_Service(_data.Path, Log),
            Content = content,
            Remote_Config = new Local_Remote_Config_Source(_options.Cohort, _data.Path),
            Ad_Network = _options.Ads == AdsMode.Test ? Main_Scene_Setup.Test_Ads : null,
            Start_Level = _options.StartLevel,
        });
}
