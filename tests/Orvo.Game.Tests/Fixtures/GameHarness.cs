using Orvo.Engine.Audio;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Storage;
using Orvo.Engine.Ui;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>
/// The game's main scene in a fresh world of a 540 × 960 window, stepped at a fixed 1/60 s, with
/// recording far sides: analytics, haptics and what the test network shows. The finger is the
/// world's pointer, pressed on elements through the UI's own hit testing. Built by <see cref="GameBuilder"/>.
/// </summary>
public sealed class GameHarness : Stepped_World
{
    public const float Width = 540f;
    public const float Height = 960f;

    /// <summary>The level files the game ships with.</summary>
    public static string Level_Folder { get; } =
        global::Orvo.Game.Level_Folder.Find(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException($"No content/levels folder above {AppContext.BaseDirectory}");

    /// <summary>The names of the shipped level files, in order.</summary>
    public static IEnumerable<string> Level_Names =>
        Directory.GetFiles(Level_Folder, "*" + Level_Files.Extension).Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal)!;

    internal GameHarness(World world, TimedLog log, IKeyValueStore store)
        : base(world)
    {
        Log = log;
        Store = store;

        // The registry and the haptics library outlive a world: nothing of an earlier test may leak in.
        Orvo.Level_Control = null;
        Orvo.Player_Control = null;
        Haptics.Device = Haptics_Played;
        world.Scenes.SceneLoaded += scene => Loaded_Scenes.Add(scene.Name);
    }

    public TimedLog Log { get; }

    public IKeyValueStore Store { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public RecordingHaptics Haptics_Played { get; } = new();

    public RecordingAdPlaceholder Placeholder { get; } = new();

    /// <summary>The names of the scenes that finished loading, in order.</summary>
    public List<string> Loaded_Scenes { get; } = [];

    public Game_Control Game => Orvo.Game_Control;

    public UI_Control Ui => Orvo.UI_Control;

    public Input_Control Input => Orvo.Input_Control;

    public Monetization_Control Monetization => Orvo.Monetization_Control;

    public Player_Control Player => Orvo.Player_Control ?? throw new InvalidOperationException("No level is linked");

    /// <summary>Runs the start-up and the level start until a level is in play and no fade lies over it.</summary>
    public GameHarness Play_Level()
    {
        Step_Until(() => Game.Playing && Orvo.Player_Control is not null && !Ui.Loading_Screen.Takes_Touches);
        return this;
    }

    /// <summary>The player's first touch of a level file's start area: the walk begins and the area lets touches through to the screens.</summary>
    public void Tap_To_Start() =>
        Press(Orvo.Level_Control!.Transform.FindDeep("Start_Area")?.GameObject ?? throw new InvalidOperationException("The level has no start area"));

    /// <summary>Taps to start and lets the walker walk the level file straight down its middle until the level ends.</summary>
    public void Walk_To_The_End()
    {
        Tap_To_Start();
        Step_Until(() => Ui.Level_Completed_Screen.GameObject.ActiveSelf || Ui.Level_Failed_Screen.GameObject.ActiveSelf, max_seconds: 120f);
    }

    public void Complete_Level() => Player.Finish_Reached(1, true);

    public void Fail_Level() => Player.Object_Crushed(Crush_Object("Wall"));

    public Crush_Object Crush_Object(string name) =>
        Orvo.Level_Control!.Crush_Objects.First(crush => crush.Name == name);

    /// <summary>Mutes the music between levels, so that the mix holds what a level plays alone.</summary>
    public void Mute_Music_Between_Levels() => World.Scenes.FindObjectOfType<Menu_Music>()!.GetComponent<AudioSource>()!.Mute = true;

    /// <summary>The back key pressed for one frame.</summary>
    public void Press_Escape()
    {
        World.Input.FeedKey(Engine.Input.Key.Escape, down: true);
        Step();
        World.Input.FeedKey(Engine.Input.Key.Escape, down: false);
        Step();
    }

    /// <summary>
    /// From the level-completed screen through the unlocks to the next level in play, as a player in a
    /// hurry: every new item is skipped, and one that is free is claimed, as it has no skip.
    /// </summary>
    public void Go_On_After_Completion()
    {
        Go_On_From_The_Result();
        Play_Level();
    }

    /// <summary>From the level-completed screen through the unlocks, as <see cref="Go_On_After_Completion"/>, leaving the next level to load.</summary>
    public void Go_On_From_The_Result()
    {
        Ui.Level_Completed_Screen.Next_Clicked();
        var unlocks = Ui.Achievement_Show_Screen;
        while (unlocks.GameObject.ActiveSelf)
        {
            if (unlocks.Free_Claim_Buttons.ActiveSelf)
            {
                unlocks.Claim_Clicked();
            }
            else
            {
                unlocks.Skip_Clicked();
            }
        }
    }
}
