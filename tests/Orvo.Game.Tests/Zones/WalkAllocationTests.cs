/*
 * Measures the bytes allocated while a walking level steps 120 frames and expects exactly none.
 */
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Zones;

public sealed class WalkAllocationTests
{
    [Fact]
    public void AFrameOfTheWalkWithTheCameraTheMarkerAndTheMusicAllocatesNothing()
    {
        var level = WalkLevel.Play(arrange: walk => WalkLevel.Zone_At<SpeedZone>(walk.Root, 50f, is_effect: true));
        level.Game.Tap();
        // Lets one-time allocations of the start happen before counting. The counter covers this
        // thread only.
        level.Game.Step(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        level.Game.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
