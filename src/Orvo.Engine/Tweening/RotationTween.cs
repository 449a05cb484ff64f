using System.Numerics;

namespace Orvo.Engine.Tweening;

/// <summary>
/// A turn from the start rotation to the end rotation the shortest way, about one fixed axis.
/// A relative end turns the start by the end rotation in the object's own axes; incremental loops
/// turn on by the same amount each cycle.
/// </summary>
internal sealed class RotationTween : Tween
{
    private readonly Func<Quaternion> _getter;
    private readonly Action<Quaternion> _setter;
    private readonly Quaternion _endValue;
    private Quaternion _start;
    private Vector3 _axis;
    private float _angle;

    public RotationTween(TweenSystem system, string kind, object? target, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration)
        : base(system, kind, target, duration, TweenSystem.DefaultEase)
    {
        _getter = getter;
        _setter = setter;
        _endValue = Quaternion.Normalize(end);
    }

    private protected override void CaptureStart()
    {
        _start = _getter();
        var end = IsRelative ? _start * _endValue : _endValue;
        var turn = Quaternion.Normalize(Quaternion.Inverse(_start) * end);

        // q and −q are the same rotation; the one with w ≥ 0 is the turn of at most half a circle.
        if (turn.W < 0f)
        {
            turn = Quaternion.Negate(turn);
        }

        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        var sinHalfAngle = axis.Length();
        _axis = sinHalfAngle > 1e-7f ? axis / sinHalfAngle : Vector3.UnitY;
        _angle = 2f * MathF.Atan2(sinHalfAngle, turn.W);
    }

    private protected override void Render(int loop, double inLoop)
    {
        var turns = Increments(loop) + (float)Progress(loop, inLoop);
        _setter(_start * Quaternion.CreateFromAxisAngle(_axis, _angle * turns));
    }
}
