namespace Orvo.Engine.Physics;

/// <summary>A pair that began to overlap this step, with the registrations it was found under.</summary>
internal readonly record struct TriggerEntry(Collider A, int IdA, Collider B, int IdB)
{
    /// <summary>
    /// False once a handler earlier in the pass has switched either collider off, deactivated its
    /// object or destroyed it: such a pair is no longer reported.
    /// </summary>
    public bool IsLive => A.PhysicsId == IdA && B.PhysicsId == IdB && !PendingDestruction.Includes(A) && !PendingDestruction.Includes(B);
}
