namespace Orvo.Engine.Animation;

/// <summary>
/// A call placed at a time of a clip: the method named <see cref="FunctionName"/> on the components
/// of the animated object. A method that takes a parameter receives the argument of its type.
/// </summary>
public sealed record AnimationEvent(float Time, string FunctionName)
{
    public float FloatParameter { get; init; }

    public int IntParameter { get; init; }

    public string StringParameter { get; init; } = "";
}
