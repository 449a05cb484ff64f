using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>What the shop and airport spots share: a volume in one lane that a foot sets off.</summary>
internal static class Stompable_Spot
{
    private static readonly Vector3 Trigger_Size = new(1.2f, 1.2f, 1.3f);

    public static void Add_Trigger(GameObject spot)
    {
        var trigger = spot.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = Trigger_Size;
        trigger.Center = new Vector3(0f, Trigger_Size.Y / 2f, 0f);
    }
}
