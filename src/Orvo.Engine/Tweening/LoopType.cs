namespace Orvo.Engine.Tweening;

/// <summary>How a tween with several loops plays each cycle after the first.</summary>
public enum LoopType
{
    /// <summary>Every cycle starts over from the start value.</summary>
    Restart,

    /// <summary>Back and forth: every other cycle plays backwards, and each way counts as one loop.</summary>
    Yoyo,

    /// <summary>Every cycle starts where the previous one ended and adds the change once more.</summary>
    Incremental,
}
