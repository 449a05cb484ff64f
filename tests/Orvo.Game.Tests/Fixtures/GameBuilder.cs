using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Engine.Scenes;
using Orvo.Engine.Storage;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>
/// Builds the game's own main scene in a fresh world, with an in-memory store and recording far
/// sides unless a test hands over its own. Its levels are small fixture scenes registered by name,
/// each a "Level_Control" root with its player controller, a crate at z 5 and a failing wall at
/// z 10 where the finish stage is, unless the test asks for the shipped level files. Only what a test asks for differs.
/// </summary>
public sealed class GameBuilder
{
    public const string Remove_Ads_Product = Main_Scene.Remove_Ads_Product_ID;

    /// <summary>The last level of the shipped regular order, after which the order wraps.</summary>
    public const string Last_Shipped_Level = "level_13";

    private readonly List<string[]> _levelLists = [];
    private readonly List<BonusListSetup[]> _bonusSets = [];
    private readonly List<string> _brokenLevels = [];
    private readonly List<Action<GameObject>> _levelContent = [];
    private readonly List<Shop_List_Design> _shopLists = [];
    private IKeyValueStore? _store;
    private bool _testNetwork;
    private bool _shippedLevels;
    private Level_Music_Cache? _songs;
    private string? _analyticsFolder;
    private string? _startLevel;
    private int _startLevelIndex;
    private int _seed = 1;
    private Remote_Config_Source? _remoteConfig;

    public GameBuilder LevelList(params string[] levels)
    {
        _levelLists.Add(levels);
        return this;
    }

    /// <summary>The bonus set that goes with the level list of the same index.</summary>
    public GameBuilder BonusSet(params BonusListSetup[] lists)
    {
        _bonusSets.Add(lists);
        return this;
    }

    /// <summary>A level scene without a "Level_Control" root.</summary>
    public GameBuilder BrokenLevel(string name)
    {
        _brokenLevels.Add(name);
        return this;
    }

    /// <summary>Adds objects to every fixture level's root as it is built.</summary>
    public GameBuilder LevelContent(Action<GameObject> addContent)
    {
        _levelContent.Add(addContent);
        return this;
    }

    /// <summary>A shop list of these items, for the cohort of the next index; no list means an empty shop.</summary>
    public GameBuilder ShopList(params Shop_Item_Design[] items) => ShopList(items, []);

    /// <summary>A shop list with the level rewards that go with it.</summary>
    public GameBuilder ShopList(Shop_Item_Design[] items, Reward_Design[] rewards)
    {
        _shopLists.Add(new Shop_List_Design(items, rewards));
        return this;
    }

    /// <summary>The level files, level orders and bonus lists the game ships with, instead of the fixture levels.</summary>
    public GameBuilder ShippedLevels()
    {
        _shippedLevels = true;
        return this;
    }

    /// <summary>The shipped levels take their songs through this cache: one whose songs come slowly, or that counts them.</summary>
    public GameBuilder Songs(Level_Music_Cache songs)
    {
        _songs = songs;
        return ShippedLevels();
    }

    public GameBuilder Store(IKeyValueStore store)
    {
        _store = store;
        return this;
    }

    /// <summary>The test-mode ad network over the canvas's placeholder screens, recorded by <see cref="GameHarness.Placeholder"/>.</summary>
    public GameBuilder TestNetwork()
    {
        _testNetwork = true;
        return this;
    }

    /// <summary>Reports go to analytics.jsonl in the folder, as the game writes them, instead of being recorded.</summary>
    public GameBuilder AnalyticsFile(string folder)
    {
        _analyticsFolder = folder;
        return this;
    }

    /// <summary>The designer's starting level index, set before the saved game is read.</summary>
    public GameBuilder StartLevelIndex(int index)
    {
        _startLevelIndex = index;
        return this;
    }

    /// <summary>Play starts at the named level, as the host's start level does.</summary>
    public GameBuilder StartLevel(string name)
    {
        _startLevel = name;
        return this;
    }

    public GameBuilder Seed(int seed)
    {
        _seed = seed;
        return this;
    }

    public GameBuilder RemoteConfig(Remote_Config_Source source)
    {
        _remoteConfig = source;
        return this;
    }

    public GameHarness Build()
    {
        var log = new TimedLog();
        var world = new World(_seed, new Log(log));
        log.Clock = () => world.Time.Time;
        world.Ui.ScreenSize = new Vector2(GameHarness.Width, GameHarness.Height);
        var harness = new GameHarness(world, log, _store ?? new MemoryKeyValueStore(world.Log));

        // The game makes its music between levels on another thread, and plays it once it is made; made
        // here first, it is ready at once in every test, so every run hears the same.
        Menu_Loop.Build();
        Main_Scene.Create(world, Setup(world, harness));

        // Set as a designer would, on the constructed game state before the saved game is read.
        if (_startLevelIndex != 0)
        {
            harness.Game.Current_Level_Index = _startLevelIndex;
        }

        return harness;
    }

    private Main_Scene_Setup Setup(World world, GameHarness harness) => new()
    {
        Store = harness.Store,
        Analytics = _analyticsFolder is null ? harness.Analytics : new Analytics_File_Service(_analyticsFolder, world.Log),
        Content = _shippedLevels ? Shipped_Content.Register(world, GameHarness.Level_Folder, _songs) : FixtureContent(world),
        Remote_Config = _remoteConfig,
        Ad_Network = _testNetwork ? placeholder => new Test_Ad_Network(harness.Placeholder.Over(placeholder)) : null,
        Start_Level = _startLevel,
    };

    private Game_Content FixtureContent(World world)
    {
        if (_levelLists.Count == 0)
        {
            LevelList("Level_01", "Level_02", "Level_03", "Level_04", "Level_05");
        }

        while (_bonusSets.Count < _levelLists.Count)
        {
            _bonusSets.Add([]);
        }

        RegisterLevels(world);
        return new Game_Content(
            _levelLists.Select(static list => (IReadOnlyList<string>)list).ToList(),
            _bonusSets.Select(static set => (IReadOnlyList<Bonus_List_Design>)set.Select(static setup => setup.Design).ToList()).ToList())
        {
            Catalogue = Shop_Catalogue.Empty with { Lists = _shopLists },
        };
    }

    private void RegisterLevels(World world)
    {
        var names = _levelLists.SelectMany(static list => list)
            .Concat(_bonusSets.SelectMany(static set => set).SelectMany(static list => list.Levels))
            .Distinct();
        foreach (var name in names)
        {
            world.Scenes.Register(name, BuildLevel);
        }

        foreach (var name in _brokenLevels)
        {
            world.Scenes.Register(name, static scene => _ = new GameObject("Scenery", scene));
        }
    }

    private void BuildLevel(Scene scene)
    {
        var level = FixtureLevel.Root(scene);
        var root = level.Transform;
        level.Player_Control.FinishStage = FixtureLevel.Placed("Finish_Stage", root, 10f);
        FixtureLevel.Crush_At(root, 5f, name: "Crate");
        FixtureLevel.Crush_At(root, 10f, fail: true, name: "Wall");
        foreach (var addContent in _levelContent)
        {
            addContent(level.GameObject);
        }
    }
}
