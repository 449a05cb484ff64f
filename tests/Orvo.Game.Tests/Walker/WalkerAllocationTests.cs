/*
 * Holds the per-frame work of a settled walk, first in the left style and then in fever, to zero
 * allocated bytes.
 */
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Walker;

public sealed class WalkerAllocationTests
{
    [Fact]
    public void Walking_and_skating_allocate_nothing_per_frame()
    {
        var walker = WalkLevel.Play();
        walker.Press_Start_Area();
        walker.Drag(-60f);
        // Let the style change finish first; only the steady walk is measured, not the cost of
        // getting there.
        walker.Game.Step_Seconds(3f);
        Assert.Equal(0, Bytes_Over_Frames(walker, 300));

        FeverTests.Enter_Fever(walker);
        walker.Game.Step_Seconds(2f);
        walker.Drag(4f);
        walker.Game.Step_Seconds(1f);
        Assert.Equal(0, Bytes_Over_Frames(walker, 300));
    }

    private static long Bytes_Over_Frames(WalkLevel walker, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        walker.Game.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
