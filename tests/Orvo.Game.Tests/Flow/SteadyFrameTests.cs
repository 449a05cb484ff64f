using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Flow;

/// <summary>The whole shipped game, every controller and screen of its main scene, on a frame that repeats.</summary>
public sealed class SteadyFrameTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_of_a_level_in_play_or_of_its_result_screen_allocates_nothing(bool completed)
    {
        var game = new GameBuilder().ShippedLevels().TestNetwork().Build().Play_Level();
        if (completed)
        {
            game.Walk_To_The_End();
        }
        else
        {
            game.Tap_To_Start();
        }

        // Past the fades and the delayed skip, so that only what repeats every frame is left.
        game.Step_Seconds(4f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
