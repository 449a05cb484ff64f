using Orvo.Engine.Animation;
using Orvo.Engine.Audio;
using Orvo.Engine.Input;
using Orvo.Engine.Logging;
using Orvo.Engine.Physics;
using Orvo.Engine.Randomness;
using Orvo.Engine.Rendering;
using Orvo.Engine.Routines;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;
using Orvo.Engine.Ui;

namespace Orvo.Engine.Core;

/// <summary>
/// A running game world: its clocks, scenes, and the systems that a frame steps. Everything a
/// component reaches (time, routines, tweens, physics, audio, UI, input, log, random numbers)
/// belongs to its world, so a test can build a fresh one and step it frame by frame.
///
/// One frame, <see cref="Step(float, float)"/>:
/// <list type="number">
/// <item>the input fed by the host is latched and the UI's pointer events are dispatched;</item>
/// <item>physics steps of <see cref="Clock.FixedDeltaTime"/>, as many as the accumulated game time asks
/// for: fixed-update callbacks, rigid bodies, trigger entries, then routines waiting for the step;</item>
/// <item>first-update steps of components enabled before this frame, then per-frame callbacks in scene order,
/// then the particle systems that play;</item>
/// <item>routines waiting for the next frame, for seconds of game time, or for something to finish;</item>
/// <item>animation;</item>
/// <item>tweens;</item>
/// <item>after-frame callbacks;</item>
/// <item>deferred destruction, scene operations that are due, and the audio mix for an output without a clock
/// of its own (a sound card that has one takes its mix from its own thread, see <see cref="AudioSystem"/>); then the host draws.</item>
/// </list>
/// </summary>
public sealed class World
{
    /// <summary>A frame never advances game time by more than this, so a stall does not fling the physics.</summary>
    public const float MaxDeltaTime = 0.1f;

    private double _fixedAccumulator;

    public World(int seed = 0, Log? log = null)
    {
        Log = log ?? new Log();
        Random = new RandomSource(seed);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem(this);
        Tweens = new TweenSystem(this);
        Audio = new AudioSystem(this);
        Ui = new UiSystem(this);
    }

    public Clock Time { get; } = new();

    public Log Log { get; }

    public RandomSource Random { get; }

    public InputState Input { get; } = new();

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public PhysicsWorld Physics { get; }

    public AnimationSystem Animation { get; }

    public TweenSystem Tweens { get; }

    public AudioSystem Audio { get; }

    public UiSystem Ui { get; }

    internal ParticleSimulation Particles { get; } = new();

    /// <summary>The sky and lights the host draws the scenes with.</summary>
    public RenderSettings Rendering { get; } = new();

    /// <summary>Pictures of 3D pieces asked for once, which the host draws at its next frame.</summary>
    public PictureRequests Pictures { get; } = new();

    internal Lifecycle Lifecycle { get; }

    /// <summary>Opens a construction scope: the creation steps of what is built inside run when it closes.</summary>
    public ConstructionScope Construct() => Lifecycle.Construct();

    /// <summary>Runs one frame with the same real and game time, as headless runs and tests do.</summary>
    public void Step(float deltaTime) => Step(deltaTime, deltaTime);

    public void Step(float deltaTime, float unscaledDeltaTime)
    {
        deltaTime = Math.Clamp(deltaTime, 0f, MaxDeltaTime);
        Time.BeginFrame(deltaTime, unscaledDeltaTime);

        Input.Latch();
        Ui.DispatchPointerEvents();

        RunPhysicsSteps(deltaTime);

        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdates();
        Particles.Update();

        Routines.ResumeFramePass();
        Animation.Update(deltaTime);
        Tweens.Update(deltaTime);
        Lifecycle.RunLateUpdates();

        Lifecycle.DestroyPending();
        Scenes.CompleteDue();
        Audio.Update(deltaTime);
    }

    private void RunPhysicsSteps(float deltaTime)
    {
        _fixedAccumulator += deltaTime;

        // The tolerance keeps 0.02 s frames from skipping a step to rounding.
        while (_fixedAccumulator >= Clock.FixedDeltaTime - 1e-7)
        {
            _fixedAccumulator -= Clock.FixedDeltaTime;
            Time.BeginFixedStep();
            Lifecycle.RunFixedUpdates();
            Physics.Step(Clock.FixedDeltaTime);
            Routines.ResumeAfterPhysicsStep();
            Time.EndFixedStep();
        }
    }
}
