using System.Numerics;
using Orvo.Engine.Animation;
using Orvo.Engine.Audio;
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>
/// A rhythm-walk level in the composed game: the walker as the level builds it, standing at z 0, with
/// what tells the zones it arrived, feet that act on what they enter, its ragdoll bones and a marker
/// under its left foot; the camera rig with its start position; the music; the start area with its
/// prompt; and the finish. What a test adds goes below the root. The walk's starts, steps and announced
/// styles are counted as the walker tells them.
/// </summary>
internal sealed class WalkLevel
{
    private readonly float _tempo;
    private readonly float _finishZ;
    private readonly AudioClip? _clip;
    private readonly Action<WalkLevel>? _arrange;

    private WalkLevel(float tempo, float finish_z, AudioClip? clip, Action<WalkLevel>? arrange)
    {
        _tempo = tempo;
        _finishZ = finish_z;
        _clip = clip;
        _arrange = arrange;
    }

    public GameHarness Game { get; private set; } = null!;

    public GameObject Root { get; private set; } = null!;

    public Walker_Parts Parts { get; private set; } = null!;

    public Transform Character => Parts.Character.Transform;

    public Animator Animator { get; private set; } = null!;

    public AnimController Anim => Parts.Anim_Controller;

    public PlayerInputHandler Input_Handler => Parts.Input_Handler;

    public GameObject Foot => Parts.Left_Foot_Trigger;

    /// <summary>The walker's ragdoll bones, the pelvis first.</summary>
    public Rigidbody[] Bones { get; private set; } = [];

    public Rigidbody Head => Bones.Single(bone => bone.Name == "Head");

    public Projection Marker { get; private set; } = null!;

    public CameraFollow Camera { get; private set; } = null!;

    public GameObject Camera_Start { get; private set; } = null!;

    public MusicController Music { get; private set; } = null!;

    public AudioSource Music_Source { get; private set; } = null!;

    public Tap_Button Start_Area { get; private set; } = null!;

    public GameObject Prompt { get; private set; } = null!;

    public int Walk_Starts { get; private set; }

    public int Steps { get; private set; }

    /// <summary>
    /// Every style the swipe input announced, in order. Room for a long play is made up front, so that
    /// keeping them allocates nothing in the stretch an allocation test counts.
    /// </summary>
    public List<Direction> Announced { get; } = new(256);

    /// <summary>Where the walker stands in its walking cycle: 0 at its start, 0.5 halfway.</summary>
    public float Cycle_Position
    {
        get
        {
            var time = Animator.GetCurrentStateInfo(AnimController.MiddleLayer).NormalizedTime;
            return time - MathF.Floor(time);
        }
    }

    /// <summary>Seconds of game time that one walking cycle lasts at the walk's current pace.</summary>
    public float Cycle_Seconds => Walker_Clips.Cycle_Length / Animator.Speed;

    /// <summary>Seconds of music the walk has stepped through: each of its cycles is a beat.</summary>
    public double Walked_Seconds => Animator.GetCurrentStateInfo(AnimController.MiddleLayer).NormalizedTime * 60d / _tempo;

    /// <summary>Builds the game with this level, adds to its main scene, and steps it until the level plays.</summary>
    public static WalkLevel Play(
        float tempo = 72f, float finish_z = 30f, AudioClip? clip = null, Action<WalkLevel>? arrange = null, Action<Scene>? main_scene = null)
    {
        // The walker's notifications outlive a world: nothing of an earlier test may reach this one.
        Walk_Notifications.Reset();
        var level = new WalkLevel(tempo, finish_z, clip, arrange);
        level.Game = new GameBuilder().LevelContent(level.Build).Build();
        main_scene?.Invoke(level.Game.World.Scenes.MainScene!);
        level.Game.Play_Level();
        AnimController.OnAnimationStarted.Add(() => level.Walk_Starts++);
        AnimController.OnStepCompleted.Add(() => level.Steps++);
        PlayerInputHandler.OnDirectionChanged.Add((direction, _) => level.Announced.Add(direction));
        return level;
    }

    /// <summary>The start area's press as its button hands it on, without a frame going by.</summary>
    public void Press_Start_Area() => Start_Area.Button_Event.Call();

    /// <summary>A finger's movement, as the touch surface reports it to the input dispatcher.</summary>
    public void Drag(float dx, float dy = 0f) => Orvo.Input_Control.On_Drag(new Vector2(dx, dy));

    public float Weight(int layer) => Animator.GetLayerWeight(layer);

    /// <summary>Steps until the walk reaches a position of its cycle: the first frame at or past it.</summary>
    public void Step_To_Cycle_Position(float position)
    {
        for (var frame = 0; frame < 600; frame++)
        {
            var before = Cycle_Position;
            Game.Step();
            if (Crossed(before, Cycle_Position, position))
            {
                return;
            }
        }

        Assert.Fail($"The walk did not reach position {position} of its cycle within 10 s");
    }

    /// <summary>Steps whole walking cycles at the walk's current pace.</summary>
    public void Step_Cycles(float cycles) => Game.Step_Seconds(cycles * Cycle_Seconds);

    /// <summary>A clip of silence, cheap to make at any length.</summary>
    public static AudioClip Silent_Clip(float seconds) => new("Music", new float[(int)(seconds * 8000)], 1, 8000);

    public static T Zone_At<T>(GameObject root, float z, bool is_effect)
        where T : Zone, new()
    {
        var volume = FixtureLevel.Volume_At(root.Transform, typeof(T).Name, new Vector3(0f, 0.5f, z), new Vector3(4f, 1f, 0.2f)).GameObject;
        volume.Tag = "Zone";
        var zone = volume.AddComponent<T>();
        zone.IsEffect = is_effect;
        return zone;
    }

    /// <summary>A volume across the track that bends the music when a foot steps into it.</summary>
    public static void Pitch_At(GameObject root, float z) =>
        FixtureLevel.Volume_At(root.Transform, "Pitch", new Vector3(0f, 0.05f, z), new Vector3(4f, 0.1f, 0.2f)).GameObject.Tag = Foot_Trigger.Pitch_Tag;

    /// <summary>A finish block across the track that ends the level when a foot steps onto it.</summary>
    public static void Finish_At(GameObject root, float z) =>
        FixtureLevel.Volume_At(root.Transform, "Finish_Block", new Vector3(0f, 0.05f, z), new Vector3(4f, 0.1f, 0.5f))
            .GameObject.AddComponent<Finish_Block>().Finish_On_Step = true;

    private static bool Crossed(float before, float after, float position) =>
        before <= after ? before < position && position <= after : position > before || position <= after;

    private void Build(GameObject root)
    {
        Root = root;
        Build_Start_Area(root);
        Build_Walker(root);
        Build_Camera(root);
        Build_Music(root);
        var finish = new GameObject("Finish_Stage", root.Transform);
        finish.Transform.Position = new Vector3(0f, 0f, _finishZ);
        root.GetComponent<Level_Control>()!.Player_Control.FinishStage = finish;
        _arrange?.Invoke(this);
    }

    private void Build_Start_Area(GameObject root)
    {
        var canvas = new GameObject("Start_Canvas", root.Transform);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        var area = RectTransform.Create("Start_Area", canvas.Transform);
        area.Stretch();
        area.GameObject.AddComponent<Image>();
        Start_Area = area.GameObject.AddComponent<Tap_Button>();
        Prompt = new GameObject("Tap_To_Start", area.Transform);
        Start_Area._text = Prompt;
    }

    private void Build_Walker(GameObject root)
    {
        var marker = new GameObject("Marker", root.Transform);
        marker.Transform.Position = new Vector3(0f, 0.01f, 0f);
        Marker = marker.AddComponent<Projection>();
        Parts = Walker_Builder.Build(root.Transform, _tempo, Start_Area);
        Animator = Parts.Character.GetComponent<Animator>()!;
        Parts.Character.AddComponent<PlayerInteractions>();
        Step_With(Parts.Left_Foot_Trigger);
        Step_With(Parts.Right_Foot_Trigger);
        Marker._foot = Foot;
        Bones = [.. Parts.Character.GetComponent<RagdollController>()!._rigidBodies!];
    }

    private static void Step_With(GameObject foot) =>
        foot.AddComponent<Foot_Trigger>().Trigger = foot.GetComponent<SphereCollider>();

    private void Build_Camera(GameObject root)
    {
        Camera_Start = new GameObject("Camera_Start", root.Transform);
        Camera_Start.Transform.Position = new Vector3(0f, 3f, -4f);
        Camera = new GameObject("Camera_Rig", root.Transform).AddComponent<CameraFollow>();
        Camera.Transform.Position = new Vector3(5f, 5f, 5f);
        Camera._startPos = Camera_Start;
    }

    private void Build_Music(GameObject root)
    {
        var music = new GameObject("Music", root.Transform);
        Music_Source = music.AddComponent<AudioSource>();
        Music = music.AddComponent<MusicController>();
        Music._clip = _clip ?? Silent_Clip(90f);
        Music._tapButton = Start_Area;

        // The walk and the camera keep to the music as heard, as the shipped level's do.
        Parts.Character.GetComponent<AnimController>()!._music = Music;
        Camera._music = Music;
    }
}
