namespace Orvo.Engine.Animation;

/// <summary>A named state of a layer: the clip it plays and the float parameter, if any, that scales its speed.</summary>
internal sealed class AnimatorState(string name, AnimationClip clip, int speedParameter)
{
    public const int NoSpeedParameter = -1;

    public string Name { get; } = name;

    public AnimationClip Clip { get; } = clip;

    /// <summary>The index of the parameter that multiplies this state's playback, or <see cref="NoSpeedParameter"/>.</summary>
    public int SpeedParameter { get; } = speedParameter;

    /// <summary>The clip's curves on this animator's transforms; null until the animator has bound them.</summary>
    public BoundCurve[]? Curves { get; private set; }

    public void Bind(BoundCurve[] curves) => Curves = curves;
}
