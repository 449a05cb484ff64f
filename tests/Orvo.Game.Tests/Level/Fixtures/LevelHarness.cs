using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Engine.Scenes;
using Orvo.Engine.Storage;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Level.Fixtures;

/// <summary>
/// A world with a main scene of the controllers that level play reaches through the registry, stepped
/// at a fixed frame time. Levels load through the game's own path: registered scenes, started with
/// <see cref="Game_Control.Start_Level"/> and linked when they have loaded. Analytics, ads and haptics
/// are recorded.
/// </summary>
internal sealed class LevelHarness : Stepped_World
{
    public LevelHarness(int seed = 1)
        : this(new LogCapture(), seed)
    {
    }

    private LevelHarness(LogCapture lines, int seed)
        : base(new World(seed, new Log(lines)))
    {
        Lines = lines;

        // The registry, the static notifications and the haptics library outlive a world: nothing of an
        // earlier test may leak in.
        Orvo.Level_Control = null;
        Orvo.Player_Control = null;
        Walk_Notifications.Reset();
        Haptics.Device = HapticsPlayed;
        World.Scenes.CreateMainScene("Main", Compose);
        Step();
    }

    public LogCapture Lines { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public Recording_Ad_Network Ads { get; } = new();

    public RecordingHaptics HapticsPlayed { get; } = new();

    public Level_List Level_List { get; private set; } = null!;

    public int Ready { get; private set; }

    public int Completed { get; private set; }

    public int Failed { get; private set; }

    public static Game_Control Game => Orvo.Game_Control;

    public static Camera_Control Cameras => Orvo.Camera_Control;

    public static Level_Control Level => Orvo.Level_Control!;

    public static Player_Control Player => Orvo.Player_Control!;

    /// <summary>Starts the level as the game section does and steps until its scene has loaded and been linked.</summary>
    public void Load(string scene_name)
    {
        Level_List.Levels.Clear();
        Level_List.Levels.Add(scene_name);
        Game.Current_Level_Index = 0;
        Game.Start_Level(() => Ready++, () => Completed++, () => Failed++);
        Step(2);
    }

    /// <summary>Loads a level built by the test and lets it play.</summary>
    public void Play(Action<Scene> build, string scene_name = "Fixture_Level")
    {
        World.Scenes.Register(scene_name, build);
        Load(scene_name);
        Game.Play_Level();
    }

    /// <summary>How many progression reports of the status ("start", "complete", "fail") analytics received.</summary>
    public int Reports(string status) => Analytics.Events.Count(sent => sent.StartsWith(status + " ", StringComparison.Ordinal));

    public int Played(Haptics.e_Pattern pattern) => HapticsPlayed.Played.Count(played => played == pattern);

    public bool Is_Playing(string sound_name) =>
        Orvo.Audio_Control.Audio_Sources.Exists(source => source.Name == sound_name && source.IsPlaying);

    private void Compose(Scene main)
    {
        var registry = Add<Main_Game_Control>(main);
        registry.Input_Control = Add<Input_Control>(main);
        registry.Remote_Config_Control = Add<Remote_Config_Control>(main);
        registry.Game_Control = Compose_Game(main);
        registry.Section_Control = Compose_Sections(main);
        registry.UI_Control = Compose_Ui(main);
        registry.Audio_Control = Add<Audio_Control>(main);
        Sound_Effects.Build_Sources(registry.Audio_Control.Transform);
        registry.Camera_Control = Game_Camera_Rig.Build(new GameObject("Cameras", main).Transform);
        registry.Game_Elements = Add<Game_Elements>(main);
        registry.Game_Elements.Confetti_Control = Add<Confetti_Control>(main);
        registry.Analytics_Control = Add<Analytics_Control>(main);
        registry.Analytics_Control.Service = Analytics;
        registry.Monetization_Control = Add<Monetization_Control>(main);
        registry.Monetization_Control.Network = Ads;

        // An empty shop: the walker's wearables register with it, and nothing is worn.
        registry.Shop_Control = Add<Shop_Control>(main);

        // Every request reaches the network, however soon after the last one.
        registry.Monetization_Control.Ad_Watch_Interval = 0f;
    }

    private Game_Control Compose_Game(Scene main)
    {
        Level_List = Add<Level_List>(main);
        var game = Add<Game_Control>(main);
        game.Store = new MemoryKeyValueStore(World.Log);
        game.Level_Lists = [Level_List];
        game.Bonus_Levels = [Add<Bonus_Levels_Control>(main)];
        return game;
    }

    private static Section_Control Compose_Sections(Scene main)
    {
        // The flow stays put: the tests drive the level directly.
        var sections = Add<Section_Control>(main);
        sections.Loader_Section = Add<Idle_Section>(main);
        return sections;
    }

    private static UI_Control Compose_Ui(Scene main)
    {
        var ui = Add<UI_Control>(main);
        ui.Game_Screen = Add<Game_Screen>(main);
        ui.Game_Screen.Action_Words = Add<Action_Words>(main);
        ui.Stomp_Shop_Screen = Add_Hidden<Stomp_Shop_Screen>(main);
        ui.Bonus_Level_Screen = Bonus_Level_Screen_Builder.Build(new GameObject("Screens", main).Transform);
        return ui;
    }

    private static T Add<T>(Scene main)
        where T : Component, new() => new GameObject(typeof(T).Name, main).AddComponent<T>();

    /// <summary>A screen is hidden until something opens it.</summary>
    private static T Add_Hidden<T>(Scene main)
        where T : Component, new()
    {
        var screen = Add<T>(main);
        screen.GameObject.SetActive(false);
        return screen;
    }
}
