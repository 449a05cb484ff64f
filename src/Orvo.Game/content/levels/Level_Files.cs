using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Makes the level files of a folder loadable as scenes, each under its file name without ".json".
/// Each file is read when its level loads, so an edited file plays on its next load. A file that
/// cannot be read or is malformed is reported with its name and what is wrong, and its scene is left
/// empty: the game then finds no "Level_Control" in it and goes on as for any scene it cannot link.
/// </summary>
public static class Level_Files
{
    public const string Extension = ".json";

    /// <summary>Ten thousand objects written out generously, notes and all, fit with room to spare.</summary>
    public const int Max_File_Bytes = 4 * 1024 * 1024;

    private static readonly char[] Separators = ['/', '\\', ':'];

    /// <summary>
    /// Registers every level file of the folder and returns, in name order, the names of those that
    /// can be played. A malformed file is reported now and left out, so that a level list made from the
    /// names goes on past it; loaded by its name all the same, it is an empty scene. The music cache
    /// learns the song of each playable file, so that the game can have it made before the level loads.
    /// </summary>
    public static List<string> Register_All(World world, string directory, Level_Music_Cache music)
    {
        var names = new List<string>();
        if (!Directory.Exists(directory))
        {
            world.Log.Warning($"Level_Files: there is no level folder '{directory}'; no level can be loaded.");
            return names;
        }

        foreach (var name in Names_In(directory))
        {
            if (Register(world, directory, name, music) && Read(Path.Combine(directory, name + Extension), world.Log) is { } file)
            {
                music.Know(name, file);
                names.Add(name);
            }
        }

        return names;
    }

    /// <summary>The name of every level file of the folder, playable or not, in name order.</summary>
    public static List<string> Names_In(string directory)
    {
        var names = new List<string>();
        if (Directory.Exists(directory))
        {
            foreach (var path in Directory.GetFiles(directory, "*" + Extension))
            {
                if (Path.GetExtension(path) == Extension)
                {
                    names.Add(Path.GetFileNameWithoutExtension(path));
                }
            }
        }

        names.Sort(StringComparer.Ordinal);
        return names;
    }

    /// <summary>
    /// Registers one level by name. The name may come from outside the game (a start level given on
    /// the command line), so only a plain file name is taken: anything that could lead out of the
    /// level folder is refused.
    /// </summary>
    public static bool Register(World world, string directory, string level_name, Level_Music_Cache music)
    {
        if (!Is_Plain_Name(level_name))
        {
            world.Log.Warning($"Level_Files: the level name '{level_name}' is refused: a level is named by a plain file name, without a path or \"..\".");
            return false;
        }

        var path = Path.Combine(directory, level_name + Extension);
        if (!File.Exists(path))
        {
            world.Log.Warning($"Level_Files: there is no level file '{path}'.");
            return false;
        }

        var log = world.Log;
        // In real time a level waits for its song over frames rather than stopping one to make it.
        world.Scenes.Register(level_name, scene => Build(scene, path, log, music), () => music.Is_Ready(level_name));
        return true;
    }

    public static bool Is_Plain_Name(string name) =>
        name.Length > 0
        && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(Separators) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && !name.Any(char.IsControl);

    private static void Build(Scene scene, string path, Log log, Level_Music_Cache music)
    {
        var file = Read(path, log);
        if (file is not null)
        {
            Level_Scene_Builder.Build(scene, file, Path.GetFileNameWithoutExtension(path), music);
        }
    }

    private static Level_File? Read(string path, Log log)
    {
        if (Level_File_Text.Read(path, Max_File_Bytes, out var text) is { } refusal)
        {
            log.Warning($"Level_Files: the level file '{path}' cannot be read: {refusal}");
            return null;
        }

        var problems = new List<string>();
        var file = Level_File_Reader.Read(text, problems);
        if (file is null)
        {
            log.Warning($"Level_Files: the level file '{path}' is malformed: {string.Join("; ", problems)}");
        }

        return file;
    }
}
