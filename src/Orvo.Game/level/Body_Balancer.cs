using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>Keeps its object where a rigid body is, so that what hangs on it goes where physics takes the body.</summary>
public sealed class Body_Balancer : Component
{
    public Rigidbody? Body;

    protected override void Start()
    {
        if (Body is null)
        {
            World.Log.Warning($"Body_Balancer: '{Name}' has no body to follow; it stays where it is.");
            Enabled = false;
        }
    }

    protected override void Update() => Transform.Position = Body!.Transform.Position;
}
