using Orvo.Engine.Audio;
using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Engine.Storage;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>
/// Composes a headless main scene with every controller the game flow reaches, and level scenes
/// registered by name, each a "Level_Control" root with its player controller, a crate at z 5 and a
/// failing wall at z 10. Only what a test asks for differs from these defaults.
/// </summary>
public sealed class GameBuilder
{
    public const string Remove_Ads_Product = "remove_ads";

    private readonly List<string[]> _levelLists = [];
    private readonly List<BonusListSetup[]> _bonusSets = [];
    private readonly List<string> _brokenLevels = [];
    private readonly List<string> _soundNames = [];
    private readonly List<Action<GameObject>> _levelContent = [];
    private IKeyValueStore? _store;
    private bool _testNetwork;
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

    public GameBuilder Sounds(params string[] names)
    {
        _soundNames.AddRange(names);
        return this;
    }

    /// <summary>Adds objects to every level scene's root as it is built.</summary>
    public GameBuilder LevelContent(Action<GameObject> addContent)
    {
        _levelContent.Add(addContent);
        return this;
    }

    public GameBuilder Store(IKeyValueStore store)
    {
        _store = store;
        return this;
    }

    public GameBuilder TestNetwork()
    {
        _testNetwork = true;
        return this;
    }

    public GameBuilder StartLevelIndex(int index)
    {
        _startLevelIndex = index;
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
        if (_levelLists.Count == 0)
        {
            LevelList("Level_01", "Level_02", "Level_03", "Level_04", "Level_05");
        }

        while (_bonusSets.Count < _levelLists.Count)
        {
            _bonusSets.Add([]);
        }

        var log = new TimedLog();
        var world = new World(_seed, new Log(log));
        log.Clock = () => world.Time.Time;
        var harness = new GameHarness(world, log, _store ?? new MemoryKeyValueStore(world.Log));
        RegisterLevels(world);
        world.Scenes.CreateMainScene("Main", scene => Compose(scene, harness));
        return harness;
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
        var root = new GameObject("Level_Control", scene);
        var level = root.AddComponent<Level_Control>();
        var playerObject = new GameObject("Player", root.Transform);
        level.Player_Control = playerObject.AddComponent<Player_Control>();
        level.Player_Control.Camera_Target = new GameObject("Camera_Target", playerObject.Transform);
        AddCrushObject(root, "Crate", 5f, fail: false);
        AddCrushObject(root, "Wall", 10f, fail: true);
        foreach (var addContent in _levelContent)
        {
            addContent(root);
        }
    }

    private static void AddCrushObject(GameObject root, string name, float z, bool fail)
    {
        var crushObject = new GameObject(name, root.Transform);
        crushObject.Transform.Position = new System.Numerics.Vector3(0f, 0f, z);
        crushObject.AddComponent<Crush_Object>().Fail = fail;
    }

    // The creation steps run in the order the components are added: the registry first, then the
    // input dispatcher, then the game state that registers with it.
    private void Compose(Scene scene, GameHarness harness)
    {
        var main = new GameObject("Main_Game_Control", scene).AddComponent<Main_Game_Control>();
        main.Input_Control = new GameObject("Input", scene).AddComponent<Input_Control>();
        main.Remote_Config_Control = new GameObject("Remote_Config", scene).AddComponent<Remote_Config_Control>();
        main.Remote_Config_Control.Source = _remoteConfig;
        main.Game_Control = ComposeGameControl(scene, harness.Store);
        main.Audio_Control = ComposeAudio(scene);
        main.Section_Control = ComposeSections(scene);
        main.Camera_Control = ComposeCameras(scene);
        main.Game_Elements = new GameObject("Game_Elements", scene).AddComponent<Game_Elements>();
        main.Game_Elements.Confetti_Control = new GameObject("Confetti", scene).AddComponent<Confetti_Control>();
        main.Settings = new GameObject("Settings", scene).AddComponent<Settings>();
        main.Analytics_Control = new GameObject("Analytics", scene).AddComponent<Analytics_Control>();
        main.Analytics_Control.Service = harness.Analytics;
        main.Monetization_Control = ComposeMonetization(scene, harness);
        main.Shop_Control = new GameObject("Shop", scene).AddComponent<Shop_Control>();
        main.Achievement_Control = new GameObject("Achievements", scene).AddComponent<Achievement_Control>();
        main.UI_Control = ComposeUi(scene);
    }

    private Game_Control ComposeGameControl(Scene scene, IKeyValueStore store)
    {
        var gameObject = new GameObject("Game", scene);
        var game = gameObject.AddComponent<Game_Control>();
        game.Store = store;
        game.Current_Level_Index = _startLevelIndex;
        foreach (var levels in _levelLists)
        {
            var list = new GameObject("Level_List", gameObject.Transform).AddComponent<Level_List>();
            list.Levels = [.. levels];
            game.Level_Lists.Add(list);
        }

        foreach (var set in _bonusSets)
        {
            var control = new GameObject("Bonus_Levels", gameObject.Transform).AddComponent<Bonus_Levels_Control>();
            foreach (var setup in set)
            {
                var list = new GameObject(setup.Name, control.Transform).AddComponent<Bonus_Level_List>();
                list.Bonus_Levels = [.. setup.Levels];
                list.State = setup.State;
                list.Price = setup.Price;
                control.Bonus_Level_Lists.Add(list);
            }

            game.Bonus_Levels.Add(control);
        }

        return game;
    }

    private Audio_Control ComposeAudio(Scene scene)
    {
        var gameObject = new GameObject("Audio", scene);
        var clip = new AudioClip("Tick", new float[441], 1, 44100);
        foreach (var name in _soundNames)
        {
            new GameObject(name, gameObject.Transform).AddComponent<AudioSource>().Clip = clip;
        }

        return gameObject.AddComponent<Audio_Control>();
    }

    private static Section_Control ComposeSections(Scene scene)
    {
        var gameObject = new GameObject("Sections", scene);
        var sections = gameObject.AddComponent<Section_Control>();
        sections.Loader_Section = gameObject.AddComponent<Loader_Section>();
        sections.Home_Section = gameObject.AddComponent<Home_Section>();
        sections.Game_Section = gameObject.AddComponent<Game_Section>();
        sections.Revive_Game_Section = gameObject.AddComponent<Revive_Game_Section>();
        sections.Level_Complete_Section = gameObject.AddComponent<Level_Complete_Section>();
        sections.Level_Failed_Section = gameObject.AddComponent<Level_Failed_Section>();
        sections.Achievement_Unlock_Section = gameObject.AddComponent<Achievement_Unlock_Section>();
        return sections;
    }

    private static Camera_Control ComposeCameras(Scene scene)
    {
        var gameObject = new GameObject("Cameras", scene);
        var cameras = gameObject.AddComponent<Camera_Control>();
        cameras.Game_Camera_Control = new GameObject("Camera_Rig", scene).AddComponent<Game_Camera_Control>();
        cameras.Game_Cameras =
        [
            new GameObject("Cam_00", gameObject.Transform).AddComponent<Camera>(),
            new GameObject("Cam_01", gameObject.Transform).AddComponent<Camera>(),
            new GameObject("Cam_02", gameObject.Transform).AddComponent<Camera>(),
        ];
        cameras.Game_Camera = cameras.Game_Cameras[0];
        return cameras;
    }

    private Monetization_Control ComposeMonetization(Scene scene, GameHarness harness)
    {
        var monetization = new GameObject("Monetization", scene).AddComponent<Monetization_Control>();
        monetization.Remove_Ads_Product_ID = Remove_Ads_Product;
        if (_testNetwork)
        {
            monetization.Network = new Test_Ad_Network(harness.Placeholder);
        }

        return monetization;
    }

    private static UI_Control ComposeUi(Scene scene)
    {
        var canvas = new GameObject("Canvas", scene);
        var ui = canvas.AddComponent<UI_Control>();
        ui.Screen_Touch = Screen<Screen_Touch>(canvas, active: true);
        ui.Loading_Screen = Screen<Loading_Screen>(canvas, active: true);
        ui.Home_Screen = Screen<Home_Screen>(canvas, active: false);
        ui.Game_Screen = Screen<Game_Screen>(canvas, active: false);
        ui.Game_Screen.Action_Words = new GameObject("Action_Words", ui.Game_Screen.Transform).AddComponent<Action_Words>();
        ui.Shop_Screen_v01 = Screen<Shop_Screen_v01>(canvas, active: false);
        ui.Shop_Screen_v02 = Screen<Shop_Screen_v02>(canvas, active: false);
        ui.Stomp_Shop_Screen = Screen<Stomp_Shop_Screen>(canvas, active: false);
        ui.Bonus_Level_Screen = Screen<Bonus_Level_Screen>(canvas, active: false);
        ui.Level_Completed_Screen = Screen<Level_Completed_Screen>(canvas, active: false);
        ui.Level_Failed_Screen = Screen<Level_Failed_Screen>(canvas, active: false);
        ui.Achievement_Show_Screen = Screen<Achievement_Show_Screen>(canvas, active: false);
        ui.Tutorial_Elements = Screen<Tutorial_Elements>(canvas, active: true);
        ui.Message_Popup_Control = Screen<Message_Popup>(canvas, active: false);
        ui.Not_Enough_Coins_Popup = Screen<Not_Enough_Coins_Popup>(canvas, active: false);
        ui.Not_Enough_Tickets_Popup = Screen<Not_Enough_Tickets_Popup>(canvas, active: false);
        ui.Rate_Review_Popup = Screen<Rate_Review_Popup>(canvas, active: true);
        ui.Rate_Review_Popup.Popup_Content = new GameObject("Popup_Content", ui.Rate_Review_Popup.Transform);
        ui.Rate_Review_Popup.Popup_Content.SetActive(false);
        ui.Settings_Popup = Screen<Settings_Popup>(canvas, active: false);
        return ui;
    }

    private static T Screen<T>(GameObject canvas, bool active)
        where T : Component, new()
    {
        var gameObject = new GameObject(typeof(T).Name, canvas.Transform);
        gameObject.SetActive(active);
        return gameObject.AddComponent<T>();
    }
}
