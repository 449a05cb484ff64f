using Orvo.Engine.Audio;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Zones;

public sealed class MusicSyncTests
{
    // A frame, and the few samples by which a playhead counted in float seconds may miss it.
    private const double One_Frame = (1.0 / 60.0) + 1e-4;

    [Theory]
    [InlineData(72f, false)]
    [InlineData(96f, false)]
    [InlineData(72f, true)]
    [InlineData(88f, true)]
    public void WhenTheWalkReachesTheFinishOverPitchVolumesTheMusicIsWithinAFrameOfIt(float tempo, bool with_sound)
    {
        var level = WalkLevel.Play(tempo, clip: WalkLevel.Silent_Clip(89f), arrange: walk =>
        {
            for (var z = 4f; z < 34f; z += 4.3f)
            {
                WalkLevel.Pitch_At(walk.Root, z);
            }

            // The last bend is still playing when the level ends.
            WalkLevel.Pitch_At(walk.Root, 35.6f);
            WalkLevel.Finish_At(walk.Root, 36f);
        });
        if (with_sound)
        {
            level.Game.World.Audio.Output = new RecordingAudioOutput(44100);
        }

        level.Game.Tap();
        level.Game.Step_Until(() => !level.Game.Game.Playing, max_seconds: 80f);

        var walk_to_the_finish = 36.0 / 0.6 * 60.0 / tempo;
        Assert.InRange(level.Walked_Seconds, walk_to_the_finish - 2.0, walk_to_the_finish);
        Assert.InRange(level.Music_Source.Time - level.Walked_Seconds, -One_Frame, One_Frame);
    }

    [Fact]
    public void WhileTheHostHoldsTheGameTheMusicHoldsItsPlaceWithTheWalk()
    {
        var level = WalkLevel.Play();
        level.Game.World.Audio.Output = new RecordingAudioOutput(44100);
        level.Game.Tap();
        level.Game.Step_Seconds(3f);

        // A host that loses the window's focus pauses the sound and stops stepping the world.
        level.Game.World.Audio.SetPaused(true);
        var held = level.Music_Source.Time;
        level.Game.World.Audio.SetPaused(false);
        level.Game.Step_Seconds(3f);

        Assert.Equal(3f + (2f / 60f), held, 3);
        Assert.InRange(level.Music_Source.Time - level.Walked_Seconds, -One_Frame, One_Frame);
    }
}
