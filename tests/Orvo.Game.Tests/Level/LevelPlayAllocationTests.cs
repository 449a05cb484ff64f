/*
 * Measures the managed memory that 120 frames of level play allocate on the test's thread while
 * the camera follows a moving target, and expects none.
 */
using System.Numerics;
using Orvo.Game.Tests.Fixtures;
using Orvo.Game.Tests.Level.Fixtures;

namespace Orvo.Game.Tests.Level;

public sealed class LevelPlayAllocationTests
{
    [Theory]
    [InlineData("level_04")]
    [InlineData("level_06")]
    public void AFrameOfLevelPlayWithTheCameraFollowingAndShakingAllocatesNothing(string level_name)
    {
        var harness = new LevelHarness();
        Level_Files.Register_All(harness.World, GameHarness.Level_Folder, LevelHarness.Game.Level_Music);
        harness.Load(level_name);
        LevelHarness.Game.Play_Level();
        var target = LevelHarness.Player.Camera_Target!.Transform;
        // Sixty uncounted frames let first-time work happen before the measurement.
        Walk_Frames(harness, target, 60);

        // The camera switch and the shake start before the first reading, so only the frames after
        // them count.
        LevelHarness.Cameras.Set_Level_Game_Camera(2);
        LevelHarness.Cameras.Camera_Shake();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Walk_Frames(harness, target, 120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private static void Walk_Frames(LevelHarness harness, Engine.Scenes.Transform target, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Moves the target by hand; 120 frames carry it 1.2 along x and 2.4 along z.
            target.Position += new Vector3(0.01f, 0f, 0.02f);
            harness.Step();
        }
    }
}
