using System.Numerics;

namespace Orvo.Engine.Animation;

/// <summary>
/// An animation defined in code: curves on named transforms, events at times of the clip, and the
/// root motion that carries the animated object along while it plays. Define a clip completely
/// before an animator plays it: an animator binds a clip's curves once, the first time it plays it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> _curves = [];
    private readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name, float length, bool isLooping = true)
    {
        if (!(length > 0f) || float.IsInfinity(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a length of more than 0 seconds");
        }

        Name = name;
        Length = length;
        IsLooping = isLooping;
    }

    public string Name { get; }

    /// <summary>Seconds one cycle of the clip lasts at speed 1.</summary>
    public float Length { get; }

    /// <summary>A looping clip starts over at its end; one that does not loop holds its last pose.</summary>
    public bool IsLooping { get; }

    /// <summary>
    /// How far one cycle carries the animated object, in its own axes (x to its right, z ahead of it):
    /// a walk of 0.6 units a stride has (0, 0, 0.6). It is spread evenly over the cycle.
    /// </summary>
    public Vector3 RootMotion { get; init; }

    public bool HasRootMotion => RootMotion != Vector3.Zero;

    public IReadOnlyList<ClipCurve> Curves => _curves;

    /// <summary>The events in order of time; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip AddCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        _curves.Add(new ClipCurve(path, property, curve));
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent clipEvent)
    {
        if (!(clipEvent.Time >= 0f && clipEvent.Time <= Length))
        {
            throw new ArgumentOutOfRangeException(nameof(clipEvent), clipEvent.Time, $"Event '{clipEvent.FunctionName}' lies outside clip '{Name}' (0 to {Length} seconds)");
        }

        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > clipEvent.Time)
        {
            index--;
        }

        _events.Insert(index, clipEvent);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    public override string ToString() => Name;
}
