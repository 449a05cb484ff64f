using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Tweening;

/// <summary>
/// A motion around the start of a transform that comes back to it: the punch and the shake. The shape
/// of the motion is in the wobble itself, so these play at an even pace unless given another ease.
/// </summary>
internal abstract class WobbleTween : Tween
{
    private readonly Transform _transform;
    private readonly WobbleChannel _channel;
    private Vector3 _start;
    private Quaternion _startRotation;

    private protected WobbleTween(TweenSystem system, string kind, Transform transform, WobbleChannel channel, float duration)
        : base(system, kind, transform, duration, Ease.Linear)
    {
        _transform = transform;
        _channel = channel;
    }

    private protected override void CaptureStart()
    {
        _start = _channel == WobbleChannel.LocalScale ? _transform.LocalScale : _transform.LocalPosition;
        _startRotation = _transform.LocalRotation;
    }

    private protected sealed override void Render(int loop, double inLoop)
    {
        var offset = OffsetAt((float)Progress(loop, inLoop));
        switch (_channel)
        {
            case WobbleChannel.LocalPosition:
                _transform.LocalPosition = _start + offset;
                break;
            case WobbleChannel.LocalScale:
                _transform.LocalScale = _start + offset;
                break;
            case WobbleChannel.LocalRotation:
                _transform.LocalRotation = _startRotation * EulerAngles.ToQuaternion(offset);
                break;
        }
    }

    /// <summary>The offset from the start at a point of the cycle; zero at its end.</summary>
    private protected abstract Vector3 OffsetAt(float progress);
}
