using System.Numerics;
using Orvo.Engine.Animation;

namespace Orvo.Engine.Tests.Animation;

/// <summary>Small clips whose effect is easy to read off a transform.</summary>
internal static class TestClips
{
    /// <summary>A clip that holds one property of the animated object at a value.</summary>
    public static AnimationClip Holding(string name, AnimatedProperty property, float value, float length = 1f) =>
        new AnimationClip(name, length).AddCurve("", property, AnimationCurve.Linear(new Keyframe(0f, value)));

    /// <summary>A clip whose local x runs from 0 to 1 over one cycle, so x reads the position in the cycle.</summary>
    public static AnimationClip Ramp(string name, float length, bool isLooping = true) =>
        new AnimationClip(name, length, isLooping).AddCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(new Keyframe(0f, 0f), new Keyframe(length, 1f)));

    public static AnimationClip Walking(string name, float length, Vector3 rootMotion, bool isLooping = true) =>
        new(name, length, isLooping) { RootMotion = rootMotion };

    public static AnimationClip WithEvents(float length, bool isLooping, params AnimationEvent[] events)
    {
        var clip = new AnimationClip("Events", length, isLooping);
        foreach (var clipEvent in events)
        {
            clip.AddEvent(clipEvent);
        }

        return clip;
    }
}
