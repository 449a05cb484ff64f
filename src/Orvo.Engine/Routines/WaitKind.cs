/*
 * Selects the pass and the test by which the scheduler resumes a routine.
 */
namespace Orvo.Engine.Routines;

internal enum WaitKind
{
    NextFrame,
    Seconds,
    PhysicsStep,
    Condition,
}
