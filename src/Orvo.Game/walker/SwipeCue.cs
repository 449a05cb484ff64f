using System.Numerics;
using Orvo.Engine.Animation;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Answers a swipe the frame it is made, although the walk takes the new style only at its point of
/// the step: the lane the style will reach lights up on the road ahead of the walker, stays lit until
/// the walk is there, then fades. While drags are coming in, a dot on the road shows where they have
/// added up to, crossing a lane stripe where the style changes and going on out as far as the drags go. Fever steers rather than picking a
/// lane, so it lights nothing. It is drawn after the frame's input and animation, so the swipe and
/// the walker's place of this frame are what it shows.
/// </summary>
public sealed class SwipeCue : Component
{
    private const float FadeSeconds = 0.3f;
    private const float DotHoldSeconds = 0.4f;

    // A layer this close to its end weight counts as there: cross-fades end on it exactly, but a style is seen a frame before.
    private const float Reached = 0.01f;

    // Where the dot stands at either end of the slider: beyond the outer lane's middle, short of the curb.
    private const float DotReach = Level_Placement.Lane_Width * 1.2f;

    internal PlayerInputHandler _input = null!;
    internal Animator _animator = null!;
    internal ShapeRenderer _laneGlow = null!;
    internal ShapeRenderer _dragDot = null!;

    private Color _glowColor;
    private Color _dotColor;
    private Direction _lane = Direction.Middle;
    private float _glow;
    private float _dot;
    private float _sliderX;

    /// <summary>The lane lit now, or None.</summary>
    public Direction LitLane => _glow > 0f ? _lane : Direction.None;

    /// <summary>Where on the road the drags have got to, while the dot shows; null otherwise.</summary>
    public float? DragX => _dot > 0f ? _dragDot.Transform.Position.X : null;

    protected override void Awake()
    {
        _glowColor = _laneGlow.Color;
        _dotColor = _dragDot.Color;
        Show();
    }

    protected override void LateUpdate()
    {
        if (!Orvo.Game_Control.Playing)
        {
            _glow = 0f;
            _dot = 0f;
            Show();
            return;
        }

        var walker = _input.Transform.Position;
        Transform.Position = new Vector3(0f, Transform.Position.Y, walker.Z);
        Acknowledge(_input.GetDirection);
        FollowDrags(_input.SliderX);
        Show();
    }

    private void Acknowledge(Direction direction)
    {
        if (direction == Direction.Fever)
        {
            _lane = Direction.Fever;
            _glow = 0f;
            return;
        }

        if (IsLane(direction) && direction != _lane)
        {
            // The return to the middle at the end of fever is the walk's, not the player's.
            _glow = _lane == Direction.Fever ? 0f : 1f;
            _lane = direction;
            _laneGlow.Transform.LocalPosition = _laneGlow.Transform.LocalPosition with { X = LaneX(direction) };
        }

        if (_glow > 0f && WalkIsOn(_lane))
        {
            _glow = MathF.Max(0f, _glow - (World.Time.DeltaTime / FadeSeconds));
        }
    }

    private void FollowDrags(float sliderX)
    {
        if (sliderX != _sliderX)
        {
            _sliderX = sliderX;
            _dot = DotHoldSeconds + FadeSeconds;
            _dragDot.Transform.LocalPosition = _dragDot.Transform.LocalPosition with { X = RoadX(sliderX, _input._directionChangeRatio) };
            return;
        }

        _dot = MathF.Max(0f, _dot - World.Time.DeltaTime);
    }

    /// <summary>The middle band spans the middle lane from stripe to stripe; each side band the rest of the way to <see cref="DotReach"/>.</summary>
    private static float RoadX(float sliderX, float r)
    {
        if (r <= 0f)
        {
            return 0f;
        }

        var stripe = Level_Placement.Lane_Width / 2f;
        var across = MathF.Abs(sliderX);
        var x = across <= r ? across / r * stripe : stripe + ((across - r) / (2f * r) * (DotReach - stripe));
        return MathF.CopySign(MathF.Min(x, DotReach), sliderX);
    }

    private void Show()
    {
        _laneGlow.Enabled = _glow > 0f;
        _laneGlow.Color = _glowColor with { A = _glowColor.A * _glow };
        _dragDot.Enabled = _dot > 0f;
        _dragDot.Color = _dotColor with { A = _dotColor.A * MathF.Min(1f, _dot / FadeSeconds) };
    }

    /// <summary>The side styles override the middle one, so the middle is on once both side layers are out.</summary>
    private bool WalkIsOn(Direction lane) => lane switch
    {
        Direction.Left => _animator.GetLayerWeight(AnimController.LeftLayer) >= 1f - Reached,
        Direction.Right => _animator.GetLayerWeight(AnimController.RightLayer) >= 1f - Reached,
        _ => _animator.GetLayerWeight(AnimController.LeftLayer) <= Reached && _animator.GetLayerWeight(AnimController.RightLayer) <= Reached,
    };

    private static bool IsLane(Direction direction) => direction is Direction.Left or Direction.Middle or Direction.Right;

    private static float LaneX(Direction lane) => lane switch
    {
        Direction.Left => -Level_Placement.Lane_Width,
        Direction.Right => Level_Placement.Lane_Width,
        _ => 0f,
    };
}
