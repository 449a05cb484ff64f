using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Physics;
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Physics;

[Collection(AllocationCollection.Name)]
public sealed class PhysicsAllocationTests
{
    [Fact]
    public void Steps_of_a_level_allocate_nothing_once_warmed_up()
    {
        var scene = new PhysicsScene();
        for (var i = 0; i < 300; i++)
        {
            var block = scene.Box($"Block {i}", new Vector3((i % 3) - 1f, 0.5f, i * 1f), isTrigger: i % 10 == 0);
            block.Transform.EulerAngles = new Vector3(0f, i * 7f, 0f);
        }

        var walker = scene.Body("Walker", Vector3.Zero, isKinematic: true);
        var left = scene.Sphere("Left", new Vector3(-0.1f, 0.1f, 0f), isTrigger: true, radius: 0.15f, parent: walker.Transform);
        scene.Sphere("Right", new Vector3(0.1f, 0.1f, 0.4f), isTrigger: true, radius: 0.15f, parent: walker.Transform);
        var bone = scene.Body("Bone", new Vector3(0f, 2f, 0f), parent: walker.Transform);
        bone.GameObject.AddComponent<CapsuleCollider>().Radius = 0.2f;

        // The recorders keep what they hear: room for it is made beforehand.
        foreach (var root in scene.Test.Main.RootObjects)
        {
            foreach (var recorder in root.GetComponentsInChildren<TriggerRecorder>())
            {
                recorder.Heard.Capacity = 1000;
            }
        }

        // One whole frame runs the components' first-update steps; the frame loop around the
        // physics step belongs to the core and is measured there.
        scene.Step();
        Walk(scene.World, walker, left, 0, 200);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Walk(scene.World, walker, left, 200, 2000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(walker.GetComponent<TriggerRecorder>()!.Heard.Count > 100, "the walk should have entered the blocks");
        Assert.Equal(0, allocated);
    }

    // The feet switch off while a foot is lifted and on again when it lands, as the stepping character does.
    private static void Walk(World world, Rigidbody walker, Collider foot, int from, int to)
    {
        for (var step = from; step < to; step++)
        {
            walker.MovePosition(new Vector3(0f, 0f, step * 0.2f));
            foot.Enabled = step % 10 != 0;
            world.Physics.Step(Clock.FixedDeltaTime);
        }
    }
}
