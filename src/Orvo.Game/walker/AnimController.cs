using System.Collections;
using Orvo.Engine.Animation;
using Orvo.Engine.Routines;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;

namespace Orvo.Game;

/// <summary>
/// Drives the walking character's animation: it stands still until the start area is pressed, then
/// walks at the level's tempo with the follow camera gliding along at the same pace. A new walking
/// style waits for a point of the walking cycle and then cross-fades the layer weights over a quarter
/// of a cycle; fever mode fades to the skating layer at triple speed and back. The walking clip's
/// events raise <see cref="OnAnimationStarted"/> and <see cref="OnStepCompleted"/> through
/// <see cref="StartMusic"/> and <see cref="StepComplete"/>.
/// </summary>
public sealed class AnimController : Component
{
    public const int MiddleLayer = 0;
    public const int LeftLayer = 1;
    public const int RightLayer = 2;
    public const int FeverLayer = 3;
    public const int FeverRightLayer = 4;
    public const int FeverLeftLayer = 5;

    // At this tempo one beat is one walking cycle at the clips' natural speed.
    private const float NaturalBpm = 72f;
    private const float FeverSpeed = 3f;
    private const float FeverExitDelay = 0.05f;

    // A swipe and the swipe back can wait together: their routines are made with the level, not in its first swipes.
    private const int ReadyStyleChanges = 2;

    private static readonly int[] FeverLeanLayers = [FeverRightLayer, FeverLeftLayer];
    private static readonly int[] StyleLayers = [LeftLayer, RightLayer, FeverLayer, FeverRightLayer, FeverLeftLayer];

    /// <summary>Raised by the walking clip when the walk starts (and at the start of every cycle after).</summary>
    public static Listener_List OnAnimationStarted = new();

    /// <summary>Raised by the walking clip once for every step, whatever style is showing.</summary>
    public static Listener_List OnStepCompleted = new();

    /// <summary>The routine of the style change requested last.</summary>
    public Routine? TransitionSmooth;

    internal float BPM;
    internal Tap_Button? _tapButton;
    internal GameObject? _rightFoot;
    internal MusicController? _music;

    // Style changes are never cancelled by newer ones, so several may wait at once: each has its own
    // routine, and one that has ended serves the next request, as does the one cross-fade.
    private readonly RoutinePool<StyleChangeRoutine> _styleChanges;
    private readonly RoutinePool<SmoothTransition> _transitions;
    private readonly Action _enterFeverSpeed;
    private readonly Action _leaveFever;
    private readonly Action _leaveFeverSpeed;

    private LayerCrossFade _crossFade = null!;
    private Animator _animator = null!;
    private int _activeLayer;
    private CameraFollow? _follow;
    private AnimationTimeProvider _timeProvider = null!;
    private bool _isFever;

    public AnimController()
    {
        _styleChanges = new RoutinePool<StyleChangeRoutine>(() => new StyleChangeRoutine(this), ReadyStyleChanges);
        _transitions = new RoutinePool<SmoothTransition>(() => new SmoothTransition(this), ReadyStyleChanges);
        _enterFeverSpeed = EnterFeverSpeed;
        _leaveFever = LeaveFever;
        _leaveFeverSpeed = LeaveFeverSpeed;
    }

    /// <summary>The cross-fade running now, or run last.</summary>
    public Sequence? Seq { get; set; }

    public Animator GetAnimator => _animator;

    public void ChangeAnim(Direction dir, Action? callback)
    {
        switch (dir)
        {
            // A side style always fades the opposite side out: the base needs no fading in, as the side layers only override it.
            case Direction.Right:
                Begin(DelaySmooth(LeftLayer, RightLayer, false, callback), RightLayer);
                break;
            case Direction.Left:
                Begin(DelaySmooth(RightLayer, LeftLayer, false, callback), LeftLayer);
                break;
            case Direction.Middle:
                Begin(DelaySmooth(_activeLayer, MiddleLayer, _isFever, callback), MiddleLayer);
                break;
            case Direction.Fever:
                Begin(DelaySmooth(_activeLayer, FeverLayer, true, callback), FeverLayer);
                break;
        }
    }

    /// <summary>The cross-fade from one layer to another, for the caller to start as a routine of its own.</summary>
    public IEnumerator SetTransitionSmooth(int from, int to, Action? callback) => _transitions.Take().Between(from, to, callback);

    public void SetZero(int[] layers)
    {
        foreach (var layer in layers)
        {
            _animator.SetLayerWeight(layer, 0f);
        }
    }

    public void SetModeFever() => ChangeAnim(Direction.Fever, _enterFeverSpeed);

    public void UnSetFeverMode()
    {
        StopRoutine(TransitionSmooth);
        Orvo.Main_Game_Control.Call_Delay(_leaveFever, FeverExitDelay);
    }

    /// <summary>Called by the walking clip's event of the same name.</summary>
    public void StartMusic() => OnAnimationStarted.Call();

    /// <summary>Called by the walking clip's event of the same name.</summary>
    public void StepComplete() => OnStepCompleted.Call();

    protected override void Awake() => _crossFade = new LayerCrossFade(this);

    protected override void OnEnable()
    {
        var game = Orvo.Game_Control;
        game.Add_Level_Play_Listener(Init);
        game.Add_Level_Fail_Listener(Fail);
        game.Add_Level_Complete_Listener(Win);
        game.Add_Update_Listener(Tick);
        PlayerInputHandler.OnDirectionChanged.Add(ChangeAnim);
        if (_tapButton is null)
        {
            World.Log.Warning($"AnimController: '{Name}' has no start area, so nothing can start its walk");
            return;
        }

        _tapButton.Button_Event.Add(StartToMove);
    }

    protected override void OnDisable()
    {
        var game = Orvo.Game_Control;
        game.Remove_Level_Play_Listener(Init);
        game.Remove_Level_Fail_Listener(Fail);
        game.Remove_Level_Complete_Listener(Win);
        game.Remove_Update_Listener(Tick);
        PlayerInputHandler.OnDirectionChanged.Remove(ChangeAnim);
        _tapButton?.Button_Event.Remove(StartToMove);
    }

    private void Init()
    {
        _animator = GetComponent<Animator>()!;
        _timeProvider = new AnimationTimeProvider(_animator);
        _follow = SceneSearch.Find<CameraFollow>(this);
        if (_follow is null)
        {
            World.Log.Warning("AnimController: there is no active CameraFollow in the loaded scenes; the walk goes on without a camera to move");
        }

        _activeLayer = MiddleLayer;

        // A failed level that is revived plays on in this scene: the frozen animation walks again, from the base style.
        _animator.Enabled = true;
        SetZero(StyleLayers);
        _animator.Speed = 0f;
        _follow?.SetVelocity(_animator.Speed);
    }

    /// <summary>The walk's speed at the level's tempo: one step on every beat.</summary>
    private float TempoSpeed => BPM / NaturalBpm;

    private void StartToMove()
    {
        SetSpeed(TempoSpeed);
        _follow?.IsStarted = true;
    }

    private void Tick()
    {
        _rightFoot?.SetActive(_activeLayer != LeftLayer);

        // The walk keeps to the music as heard; the animation pass of this frame comes after this.
        var pace = _music?.Pace ?? 1f;
        var catchUp = OnTheBeat() ? BeatLock.CatchUp(StepsAfterThisFrame(pace), HeardBeats(), StepsThisFrame(pace), pace) : 1f;
        _animator.Pace = pace * catchUp;

        // The camera catches up with the walk, so that the walker stays where the camera frames her.
        _follow?.CatchUp = catchUp;
    }

    /// <summary>
    /// At the level's own tempo each step should end on a beat. Fever and speed zones walk at other
    /// paces, and a revived walk stood still while its music went on, so the steps come back off the
    /// beat; from there the walk catches it up.
    /// </summary>
    private bool OnTheBeat() => _animator.Speed == TempoSpeed && SpeedFactor == 1f && _music?.HeardTime is not null;

    private float SpeedFactor => _animator.GetFloat(AnimationTimeProvider.SpeedParameter);

    /// <summary>The walk's speed with a speed zone's factor: the pace the walker moves at, and so the camera.</summary>
    private float WalkRate => _animator.Speed * SpeedFactor;

    /// <summary>The steps the walk will have made once this frame's animation has played at this pace.</summary>
    private float StepsAfterThisFrame(float pace) => _animator.GetCurrentStateInfo(MiddleLayer).NormalizedTime + StepsThisFrame(pace);

    private float StepsThisFrame(float pace)
    {
        var cycle = _animator.GetCurrentStateInfo(MiddleLayer).Length;
        return cycle > 0f ? World.Time.DeltaTime * pace * WalkRate / cycle : 0f;
    }

    private float HeardBeats() => _music!.HeardTime!.Value * BPM / 60f;

    private void Fail() => _animator.Enabled = false;

    private void Win() => _animator.Enabled = false;

    /// <summary>Seconds until the layer's cycle reaches the point where a style change may fade it.</summary>
    internal float RemainingWait(int from, bool isFever)
    {
        var state = _animator.GetCurrentStateInfo(from);
        return isFever ? _timeProvider.GetRemainingForFever(state) : _timeProvider.GetRemainingTime(state);
    }

    /// <summary>Lands the running cross-fade at once, then fades from the layers' present weights over a quarter of a cycle.</summary>
    internal void CrossFade(int from, int to, Action? callback)
    {
        var fromWeight = _animator.GetLayerWeight(from);
        var toWeight = _animator.GetLayerWeight(to);
        var duration = _timeProvider.GetQuarterCycle(_animator.GetCurrentStateInfo(from));
        CompleteSeq();
        Seq = _crossFade.Play(_animator, from, to, fromWeight, toWeight, duration, callback);
    }

    private void Begin(IEnumerator change, int layer)
    {
        TransitionSmooth = StartRoutine(change);
        _activeLayer = layer;
    }

    private IEnumerator DelaySmooth(int from, int to, bool isFever, Action? callback) => _styleChanges.Take().Between(from, to, isFever, callback);

    private void CompleteSeq()
    {
        Seq?.Complete();
        Seq = null;
    }

    private void EnterFeverSpeed()
    {
        _isFever = true;
        SetSpeed(FeverSpeed);
    }

    private void LeaveFever()
    {
        CompleteSeq();
        SetZero(FeverLeanLayers);
        ChangeAnim(Direction.Middle, _leaveFeverSpeed);
    }

    private void LeaveFeverSpeed()
    {
        SetSpeed(TempoSpeed);
        _isFever = false;
    }

    private void SetSpeed(float speed)
    {
        _animator.Speed = speed;
        _follow?.SetVelocity(WalkRate);
    }
}
