namespace Orvo.Engine.Animation;

/// <summary>
/// Where a layer of an animator is: the state it plays, that state's clip, the normalised time
/// (whole cycles played plus the fraction of the current one) and the cycle length, which is the
/// clip's length in seconds whatever the speed. A layer without a state reports an empty name and no clip.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, AnimationClip? Clip, float NormalizedTime)
{
    public float Length => Clip?.Length ?? 0f;
}
