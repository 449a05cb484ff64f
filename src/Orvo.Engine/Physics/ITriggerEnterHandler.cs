namespace Orvo.Engine.Physics;

/// <summary>
/// A component that hears when a collider of its object, or of the rigid body on its object,
/// starts overlapping another collider and one of the two is a trigger.
/// </summary>
public interface ITriggerEnterHandler
{
    /// <summary>Called once per pair when the overlap begins, with the collider on the other side.</summary>
    void OnTriggerEnter(Collider other);
}
