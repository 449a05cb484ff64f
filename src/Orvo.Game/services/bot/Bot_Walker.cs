using Orvo.Engine.Animation;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// What the bot sees of the walker of a level: how far along it is, which lane its style asks for
/// (in fever, which lane its feet are on), and where a style asked for now would have taken over.
/// </summary>
internal sealed class Bot_Walker
{
    // The front foot comes down this far ahead of the walker's middle, and the back foot leaves this far behind it.
    public const float Foot_Front = 0.35f;
    public const float Foot_Back = 0.35f;

    // The frames a swipe takes to cross a band, as time: the change waits for the swipe first.
    private const float Swipe_Seconds = 0.06f;

    private readonly PlayerInputHandler _input;
    private readonly Animator _animator;
    private readonly AnimationTimeProvider _time;
    private readonly Transform[] _feet;

    private Bot_Walker(PlayerInputHandler input, Animator animator, Transform[] feet)
    {
        _input = input;
        _animator = animator;
        _time = new AnimationTimeProvider(animator);
        _feet = feet;
    }

    public bool Started => _animator.Speed > 0f;

    public bool In_Fever => _input.GetDirection == Direction.Fever;

    public float Z => _animator.Transform.Position.Z;

    /// <summary>The lane the walker is bound for: its style's, or in fever the one under its feet.</summary>
    public int Lane => In_Fever ? Bot_Lanes.Nearest(Feet_X()) : Bot_Lanes.Of(_input.GetDirection);

    /// <summary>The walker of the level, or null for a level without one.</summary>
    public static Bot_Walker? Find(Level_Control level)
    {
        var input = level.GameObject.GetComponentInChildren<PlayerInputHandler>();
        var animator = input?.GetComponent<Animator>();
        if (input is null || animator is null)
        {
            return null;
        }

        var feet = input.GameObject.GetComponentsInChildren<Foot_Trigger>(includeInactive: true);
        var transforms = new Transform[feet.Count];
        for (var i = 0; i < transforms.Length; i++)
        {
            transforms[i] = feet[i].Transform;
        }

        return new Bot_Walker(input, animator, transforms);
    }

    /// <summary>
    /// Where the feet first come down in a new style asked for now: a walking style waits for its
    /// point of the cycle and then fades in over a quarter of one; a fever lean only fades.
    /// </summary>
    public float Change_Z()
    {
        var state = _animator.GetCurrentStateInfo(AnimController.MiddleLayer);
        var wait = In_Fever ? 0f : _time.GetRemainingTime(state);
        var seconds = wait + _time.GetQuarterCycle(state) + Swipe_Seconds;
        return Z + (seconds * Units_Per_Second()) + Foot_Front;
    }

    private float Units_Per_Second() =>
        Walker_Gait.Stride / Walker_Clips.Cycle_Length * _animator.Speed * _animator.GetFloat(AnimationTimeProvider.SpeedParameter);

    private float Feet_X()
    {
        var sum = 0f;
        foreach (var foot in _feet)
        {
            sum += foot.Position.X;
        }

        return _feet.Length > 0 ? sum / _feet.Length : 0f;
    }
}
