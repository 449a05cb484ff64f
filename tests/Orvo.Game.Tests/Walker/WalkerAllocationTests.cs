using Orvo.Game.Tests.Walker.Fixtures;

namespace Orvo.Game.Tests.Walker;

public sealed class WalkerAllocationTests
{
    [Fact]
    public void Walking_and_skating_allocate_nothing_per_frame()
    {
        var walker = new WalkerHarness();
        walker.Press_Start_Area();
        walker.Drag(-60f);
        walker.Step_Seconds(3f);
        Assert.Equal(0, Bytes_Over_Frames(walker, 300));

        FeverTests.Enter_Fever(walker);
        walker.Step_Seconds(2f);
        walker.Drag(4f);
        walker.Step_Seconds(1f);
        Assert.Equal(0, Bytes_Over_Frames(walker, 300));
    }

    private static long Bytes_Over_Frames(WalkerHarness walker, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        walker.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
