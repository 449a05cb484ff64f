namespace Orvo.Engine.Animation;

/// <summary>
/// A value over time through keyframes. Before the first key and after the last one it holds the
/// nearest key's value. A smooth curve eases through its keys: it is flat at the first and the last
/// key and at every inner key takes the slope between its two neighbours, so a swing or a stride
/// has no corners.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;
    private readonly float[]? _slopes;

    private AnimationCurve(Keyframe[] keys, bool smooth)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one keyframe", nameof(keys));
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (!(keys[i].Time > keys[i - 1].Time))
            {
                throw new ArgumentException($"Keyframe times must increase: {keys[i].Time} follows {keys[i - 1].Time}", nameof(keys));
            }
        }

        _keys = keys;
        _slopes = smooth ? InnerSlopes(keys) : null;
    }

    /// <summary>A curve that runs straight from key to key.</summary>
    public static AnimationCurve Linear(params Keyframe[] keys) => new((Keyframe[])keys.Clone(), smooth: false);

    /// <summary>A curve that eases through its keys.</summary>
    public static AnimationCurve Smooth(params Keyframe[] keys) => new((Keyframe[])keys.Clone(), smooth: true);

    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        var last = _keys.Length - 1;
        if (time >= _keys[last].Time)
        {
            return _keys[last].Value;
        }

        var segment = SegmentAt(time);
        var start = _keys[segment];
        var end = _keys[segment + 1];
        var span = end.Time - start.Time;
        var s = (time - start.Time) / span;
        return _slopes is null ? start.Value + ((end.Value - start.Value) * s) : Hermite(start.Value, end.Value, _slopes[segment] * span, _slopes[segment + 1] * span, s);
    }

    /// <summary>The index of the key that starts the segment holding the time (strictly inside the curve).</summary>
    private int SegmentAt(float time)
    {
        var low = 0;
        var high = _keys.Length - 1;
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            if (_keys[middle].Time <= time)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }

    private static float Hermite(float from, float to, float fromTangent, float toTangent, float s)
    {
        var s2 = s * s;
        var s3 = s2 * s;
        return (((2f * s3) - (3f * s2) + 1f) * from)
            + ((s3 - (2f * s2) + s) * fromTangent)
            + (((-2f * s3) + (3f * s2)) * to)
            + ((s3 - s2) * toTangent);
    }

    private static float[] InnerSlopes(Keyframe[] keys)
    {
        var slopes = new float[keys.Length];
        for (var i = 1; i < keys.Length - 1; i++)
        {
            slopes[i] = (keys[i + 1].Value - keys[i - 1].Value) / (keys[i + 1].Time - keys[i - 1].Time);
        }

        return slopes;
    }
}
