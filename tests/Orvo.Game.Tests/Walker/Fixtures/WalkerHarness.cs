using System.Numerics;
using Orvo.Engine.Animation;
using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Engine.Scenes;
using Orvo.Engine.Storage;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Walker.Fixtures;

/// <summary>
/// A world with the controllers the walker reaches through the registry, and a level scene holding a
/// start area, the follow camera's rig and the walker as the builder makes it. The level is playing
/// once the harness is made; the walker stands until <see cref="Press_Start_Area"/>. Frames are 1/60 s.
/// </summary>
public sealed class WalkerHarness
{
    public const float FrameTime = 1f / 60f;
    public const string Level_Name = "Walk";

    private readonly float _bpm;
    private readonly Action<Transform>? _addContent;
    private Tap_Button _startArea = null!;

    public WalkerHarness(float bpm = 72f, Action<Transform>? add_content = null)
    {
        _bpm = bpm;
        _addContent = add_content;

        // The registry and the notifications outlive a world: nothing of an earlier test may reach this one.
        Orvo.Level_Control = null;
        Orvo.Player_Control = null;
        Walk_Notifications.Reset();

        World = new World(1, new Log(Log));
        Log.Clock = () => World.Time.Time;
        World.Scenes.CreateMainScene("Main", Compose);
        World.Scenes.Register(Level_Name, Build_Level);
        World.Scenes.LoadSceneAsync(Level_Name);
        Step_Until(() => Parts is not null);
        Game.Play_Level();
        AnimController.OnAnimationStarted.Add(() => Walk_Starts++);
        AnimController.OnStepCompleted.Add(() => Steps++);
        PlayerInputHandler.OnDirectionChanged.Add((direction, _) => Announced.Add(direction));
    }

    public World World { get; }

    public TimedLog Log { get; } = new();

    public Walker_Parts Parts { get; private set; } = null!;

    public CameraFollow Camera_Rig { get; private set; } = null!;

    public int Walk_Starts { get; private set; }

    public int Steps { get; private set; }

    /// <summary>Every style the swipe input announced, in order.</summary>
    public List<Direction> Announced { get; } = [];

    public static Game_Control Game => Orvo.Game_Control;

    public AnimController Anim => Parts.Anim_Controller;

    public PlayerInputHandler Input_Handler => Parts.Input_Handler;

    public Animator Animator => Parts.Character.GetComponent<Animator>()!;

    public Transform Character => Parts.Character.Transform;

    public float Time => World.Time.Time;

    /// <summary>Where the walker stands in its walking cycle: 0 at its start, 0.5 halfway.</summary>
    public float Cycle_Position
    {
        get
        {
            var time = Animator.GetCurrentStateInfo(AnimController.MiddleLayer).NormalizedTime;
            return time - MathF.Floor(time);
        }
    }

    public void Press_Start_Area() => _startArea.Button_Event.Call();

    /// <summary>A finger's movement, as the touch surface reports it to the input dispatcher.</summary>
    public void Drag(float dx, float dy = 0f) => Orvo.Input_Control.On_Drag(new Vector2(dx, dy));

    public float Weight(int layer) => Animator.GetLayerWeight(layer);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(FrameTime);
        }
    }

    public void Step_Seconds(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    public void Step_Until(Func<bool> condition, float max_seconds = 10f)
    {
        var frames = (int)(max_seconds / FrameTime);
        for (var i = 0; i < frames && !condition(); i++)
        {
            World.Step(FrameTime);
        }

        Assert.True(condition(), $"The walker did not get there within {max_seconds} s of game time");
    }

    /// <summary>Steps until the walk reaches a position of its cycle: the first frame at or past it.</summary>
    public void Step_To_Cycle_Position(float position)
    {
        for (var frame = 0; frame < 600; frame++)
        {
            var before = Cycle_Position;
            Step();
            if (Crossed(before, Cycle_Position, position))
            {
                return;
            }
        }

        Assert.Fail($"The walk did not reach position {position} of its cycle within 10 s");
    }

    /// <summary>Steps whole walking cycles at the walk's current pace.</summary>
    public void Step_Cycles(float cycles) => Step_Seconds(cycles * Cycle_Seconds);

    /// <summary>Seconds of game time that one walking cycle lasts at the walk's current pace.</summary>
    public float Cycle_Seconds => Walker_Clips.Cycle_Length / Animator.Speed;

    private static bool Crossed(float before, float after, float position) =>
        before <= after ? before < position && position <= after : position > before || position <= after;

    private void Compose(Scene main)
    {
        var registry = Add<Main_Game_Control>(main);
        registry.Input_Control = Add<Input_Control>(main);
        registry.Remote_Config_Control = Add<Remote_Config_Control>(main);
        var game = Add<Game_Control>(main);
        game.Store = new MemoryKeyValueStore(World.Log);
        game.Level_Lists = [Add<Level_List>(main)];
        game.Bonus_Levels = [Add<Bonus_Levels_Control>(main)];
        registry.Game_Control = game;
        var sections = Add<Section_Control>(main);
        sections.Loader_Section = Add<Idle_Section>(main);
        registry.Section_Control = sections;
        registry.Analytics_Control = Add<Analytics_Control>(main);
        registry.Analytics_Control.Service = new RecordingAnalytics();
    }

    private void Build_Level(Scene scene)
    {
        var root = new GameObject("Walk_Level", scene);
        _startArea = new GameObject("Start_Area", root.Transform).AddComponent<Tap_Button>();
        Camera_Rig = new GameObject("Camera_Rig", root.Transform).AddComponent<CameraFollow>();
        Camera_Rig._startPos = new GameObject("Camera_Start", root.Transform);
        _addContent?.Invoke(root.Transform);
        Parts = Walker_Builder.Build(root.Transform, _bpm, _startArea);
    }

    private static T Add<T>(Scene main)
        where T : Component, new() => new GameObject(typeof(T).Name, main).AddComponent<T>();
}
