using Orvo.Engine.Audio;
using Orvo.Game.Tests.Zones.Fixtures;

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
    public void AtTheEndOfALongWalkWithPitchContactsTheMusicIsWithinAFrameOfTheWalk(float tempo, bool with_sound)
    {
        var level = WalkLevel.Play(tempo, clip: WalkLevel.Silent_Clip(89f));
        if (with_sound)
        {
            level.Game.World.Audio.Output = new RecordingAudioOutput(44100);
        }

        level.Tap();
        for (var contact = 0; contact < 8; contact++)
        {
            level.Game.Step_Seconds(7.3f);
            level.Music.BreakThePitch();
        }

        // One more contact just before the finish: the bend is still playing when the level ends.
        level.Game.Step_Seconds(2f);
        level.Music.BreakThePitch();
        level.Game.Step_Seconds(0.5f);
        level.Game.Complete_Level();
        level.Game.Step();

        Assert.InRange(level.Walked_Seconds, 60.0, 62.0);
        Assert.InRange(level.Music_Source.Time - level.Walked_Seconds, -One_Frame, One_Frame);
    }

    [Fact]
    public void WhileTheHostHoldsTheGameTheMusicHoldsItsPlaceWithTheWalk()
    {
        var level = WalkLevel.Play();
        level.Game.World.Audio.Output = new RecordingAudioOutput(44100);
        level.Tap();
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
