using System.Numerics;
using Orvo.Engine.Audio;
using Orvo.Engine.Core;
using Orvo.Engine.Storage;
using Orvo.Game;

namespace Orvo.Bench;

/// <summary>
/// The shipped game started at one of its levels, headless, as the level check builds it: the real main
/// scene over an in-memory store, with silent sound and the default window's screen.
/// </summary>
internal sealed class ShippedLevel
{
    private const int Seed = 7;
    private static readonly Vector2 Screen_Size = new(540f, 960f);

    private ShippedLevel(World world, string name, float tempo)
    {
        World = world;
        Name = name;
        Tempo = tempo;
    }

    public World World { get; }

    public string Name { get; }

    /// <summary>Beats per minute of the level, as its file gives them.</summary>
    public float Tempo { get; }

    public static ShippedLevel First() => At(0);

    /// <summary>The game started at the level of that place in the first level order.</summary>
    public static ShippedLevel At(int index) => In(Shipped_Folder(), index);

    /// <summary>The folder of the shipped level files.</summary>
    public static string Shipped_Folder() =>
        Level_Folder.Find(AppContext.BaseDirectory)
            ?? throw new InvalidOperationException($"no {Level_Folder.Relative_Path} folder above {AppContext.BaseDirectory}");

    /// <summary>The game on the level files of that folder, started at the level of that place in the first level order.</summary>
    public static ShippedLevel In(string folder, int index)
    {
        // The walker's notifications are static and outlive a world: an earlier run's walker must not
        // answer them, or every run after the first would pay for the ones before it. So does the
        // registry's level: until this world links its own, an earlier run's would pass for it.
        Walk_Notifications.Reset();
        Orvo.Game.Orvo.Level_Control = null;
        Orvo.Game.Orvo.Player_Control = null;

        var world = new World(Seed);
        var content = Shipped_Content.Register(world, folder);
        var name = content.Level_Lists[0][index];
        world.Audio.Output = new SilentAudioOutput(48000);
        world.Ui.ScreenSize = Screen_Size;
        Main_Scene.Create(world, new Main_Scene_Setup
        {
            Store = new MemoryKeyValueStore(world.Log),
            Analytics = new Level_Check_Analytics(),
            Content = content,
            Start_Level = name,
        });
        return new ShippedLevel(world, name, Tempo_Of(folder, name));
    }

    private static float Tempo_Of(string folder, string name)
    {
        var problems = new List<string>();
        var file = Level_File_Reader.Read(File.ReadAllText(Path.Combine(folder, name + Level_Files.Extension)), problems);
        return file?.Tempo ?? throw new InvalidOperationException($"{name}: {string.Join("; ", problems)}");
    }
}
