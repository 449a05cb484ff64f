using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Routines;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;

namespace Orvo.Game;

/// <summary>
/// Turns horizontal drags into walking styles. Outside fever mode the drags move a virtual slider, the
/// sum of their horizontal movement, held to a range; its band (left, middle or right) is the style,
/// and every change of band is announced through <see cref="OnDirectionChanged"/>. The right band opens
/// only inside a wide zone. In fever mode the drags push the walker's carrying body sideways instead
/// and lean the skating pose toward the drag.
/// </summary>
public sealed class PlayerInputHandler : Component, Drag_Listener
{
    // Fever steering keeps the body this close to the middle of the track.
    private const float FeverReach = 0.3f;
    private const float FeverReturnTime = 0.25f;

    // The band's edges lie this far beyond the slider's range, so its ends always count.
    private const float BandMargin = 0.1f;

    // Where the slider stands when a forced return to the middle style ends.
    private const float MiddleReturnX = 30f;

    /// <summary>Announces every new walking style, with a completion callback that is always none here.</summary>
    public static DirectionListenerList OnDirectionChanged = new();

    internal GameObject _parent = null!;
    internal float _directionChangeRatio;
    internal float _swipeAmount;

    private Vector2 _currentPos;
    private bool _canTakeInput;
    private bool _isFeverMode;
    private bool _canOpenWide;
    private Direction _currentDir = Direction.None;
    private AnimController _animController = null!;
    private Rigidbody? _rigidBodyParent;
    private float _deltaX;
    private bool _feverLeft;
    private bool _feverRight;
    private Routine? _feverCoroutine;
    private Vector3 _parentPos;
    private Tween _feverReturn = null!;

    public bool CanTakeInput => _canTakeInput;

    /// <summary>Where the drags have added up to on the slider, for the swipe cue to show.</summary>
    public float SliderX => _currentPos.X;

    public Direction GetDirection
    {
        get => _currentDir;
        set => _currentDir = value;
    }

    public void On_Drag(Vector2 delta)
    {
        _deltaX = delta.X;
        if (!_canTakeInput)
        {
            return;
        }

        if (_isFeverMode)
        {
            Steer(delta.X < 0f);
        }
        else
        {
            Slide(delta);
        }
    }

    public void SetModeFever()
    {
        _isFeverMode = true;
        _currentDir = Direction.Fever;
    }

    public void UnsetFeverMode()
    {
        _canTakeInput = false;
        _isFeverMode = false;
        StopRoutine(_animController.TransitionSmooth);
        StopRoutine(_feverCoroutine);
        _currentDir = Direction.Middle;
        ReturnToTheMiddle();
    }

    public void SetOpenWide() => _canOpenWide = true;

    public void UnsetOpenWide()
    {
        _canOpenWide = false;
        if (_deltaX < 0f)
        {
            return;
        }

        _animController.ChangeAnim(Direction.Middle, null);
        _currentDir = Direction.Middle;
        _currentPos.X = MiddleReturnX;
    }

    protected override void Awake()
    {
        _feverReturn = _parent.Transform.TweenPosition(Vector3.Zero, FeverReturnTime).OnComplete(ReturnedFromFever);
        _feverReturn.Kill();
    }

    protected override void OnEnable()
    {
        Orvo.Game_Control.Add_Level_Play_Listener(Init);
        Orvo.Input_Control.Add_Drag_Listener(this);
    }

    protected override void OnDisable()
    {
        Orvo.Game_Control.Remove_Level_Play_Listener(Init);
        Orvo.Input_Control.Remove_Drag_Listener(this);
    }

    private void Init()
    {
        _animController = GetComponent<AnimController>()!;
        _rigidBodyParent = GetComponentInParent<Rigidbody>();
        _currentDir = Direction.Middle;
        _canTakeInput = true;
        _parentPos = _parent.Transform.Position;
    }

    private void Steer(bool left)
    {
        var side = left ? -1f : 1f;
        _parentPos.X += side * World.Time.DeltaTime * _swipeAmount;
        _rigidBodyParent?.MovePosition(_parentPos);
        if (left)
        {
            LeanLeft();
        }
        else
        {
            LeanRight();
        }

        // Held only after the move: the move of this drag went by the unclamped position.
        Orvo_Utils.EfficientClamp(ref _parentPos.X, -FeverReach, FeverReach);
    }

    private void LeanLeft()
    {
        if (!_feverLeft)
        {
            _feverCoroutine = StartRoutine(_animController.SetTransitionSmooth(AnimController.FeverRightLayer, AnimController.FeverLeftLayer, null));
        }

        _feverLeft = true;
        _feverRight = false;
    }

    private void LeanRight()
    {
        if (!_feverRight)
        {
            _feverCoroutine = StartRoutine(_animController.SetTransitionSmooth(AnimController.FeverLeftLayer, AnimController.FeverRightLayer, null));
        }

        _feverRight = true;
        _feverLeft = false;
    }

    private void Slide(Vector2 delta)
    {
        var r = _directionChangeRatio;
        _currentPos += delta;
        Orvo_Utils.EfficientClamp(ref _currentPos.X, -3f * r, _canOpenWide ? 3f * r : r);
        SetDirection(Band(_currentPos.X, r));
    }

    private static Direction Band(float x, float r)
    {
        var reach = (3f * r) + BandMargin;
        if (x >= -reach && x < -r)
        {
            return Direction.Left;
        }

        if (x >= -r && x <= r)
        {
            return Direction.Middle;
        }

        return x > r && x <= reach ? Direction.Right : Direction.None;
    }

    private void SetDirection(Direction band)
    {
        if (band == Direction.None || band == _currentDir)
        {
            return;
        }

        _currentDir = band;
        OnDirectionChanged.Call(_currentDir, null);
    }

    /// <summary>Every fever ends with the same glide back, made stopped with the level; one under way heads for the middle already.</summary>
    private void ReturnToTheMiddle()
    {
        if (!_feverReturn.IsActive)
        {
            _feverReturn.Restart();
        }
    }

    private void ReturnedFromFever()
    {
        _currentPos.X = MiddleReturnX;
        _canTakeInput = true;
    }
}
