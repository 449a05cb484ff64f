namespace Orvo.Engine.Routines;

/// <summary>Something a routine can wait for, such as a scene operation: it resumes once this is done.</summary>
public interface IWaitCondition
{
    bool IsDone { get; }
}
