using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Animation;

/// <summary>
/// A transform that an animator drives, with its rest pose (as it stood when first bound) and the
/// values the layers blend into each frame. Only channels that a playing clip animates are written.
/// </summary>
internal sealed class AnimatedTarget
{
    private const int ChannelCount = 9;
    private const int PositionOffset = (int)AnimatedProperty.LocalPositionX;
    private const int AnglesOffset = (int)AnimatedProperty.LocalEulerAnglesX;
    private const int ScaleOffset = (int)AnimatedProperty.LocalScaleX;

    private readonly float[] _rest = new float[ChannelCount];
    private readonly float[] _values = new float[ChannelCount];
    private int _animated;

    public AnimatedTarget(Transform transform)
    {
        Transform = transform;
        Store(_rest, PositionOffset, transform.LocalPosition);
        Store(_rest, AnglesOffset, SignedAngles(transform.LocalEulerAngles));
        Store(_rest, ScaleOffset, transform.LocalScale);
    }

    public Transform Transform { get; }

    /// <summary>Starts a frame's blend from the rest pose, with nothing animated yet.</summary>
    public void Reset()
    {
        Array.Copy(_rest, _values, ChannelCount);
        _animated = 0;
    }

    /// <summary>Overrides what the layers below gave the property by the weight.</summary>
    public void Blend(AnimatedProperty property, float value, float weight)
    {
        var channel = (int)property;
        var below = _values[channel];

        // Angles blend the short way round: 350 and 10 degrees meet at 0, not at 180.
        var change = channel is >= AnglesOffset and < ScaleOffset ? DeltaAngle(below, value) : value - below;
        _values[channel] = below + (weight * change);
        _animated |= 1 << channel;
    }

    public void Write()
    {
        if (_animated == 0)
        {
            return;
        }

        if (IsAnimated(PositionOffset))
        {
            Transform.LocalPosition = Overlay(Transform.LocalPosition, PositionOffset);
        }

        // A rotation is written whole, its unanimated angles from the rest pose: angles read back from
        // a rotation can come out as another triple for the same turn, and would blend wrongly.
        if (IsAnimated(AnglesOffset))
        {
            Transform.LocalEulerAngles = new Vector3(_values[AnglesOffset], _values[AnglesOffset + 1], _values[AnglesOffset + 2]);
        }

        if (IsAnimated(ScaleOffset))
        {
            Transform.LocalScale = Overlay(Transform.LocalScale, ScaleOffset);
        }
    }

    private bool IsAnimated(int groupOffset) => (_animated & (0b111 << groupOffset)) != 0;

    /// <summary>The current vector with its animated channels replaced, so that root motion and code keep the rest.</summary>
    private Vector3 Overlay(Vector3 current, int offset) => new(
        Channel(offset, current.X),
        Channel(offset + 1, current.Y),
        Channel(offset + 2, current.Z));

    private float Channel(int channel, float current) => (_animated & (1 << channel)) != 0 ? _values[channel] : current;

    private static void Store(float[] channels, int offset, Vector3 value)
    {
        channels[offset] = value.X;
        channels[offset + 1] = value.Y;
        channels[offset + 2] = value.Z;
    }

    private static Vector3 SignedAngles(Vector3 degrees) => new(Signed(degrees.X), Signed(degrees.Y), Signed(degrees.Z));

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta <= -180f)
        {
            delta += 360f;
        }

        return delta;
    }
}
