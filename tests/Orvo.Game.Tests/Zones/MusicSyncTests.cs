using Orvo.Engine.Audio;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Zones;

/// <summary>
/// The walk keeps to the music as heard. Without a sound card of its own clock, what the mix makes
/// at the end of a frame is heard over the next one: the walk stands where the stretch being heard
/// starts, so the playhead is ahead of it by one frame of music at the pitch of now.
/// </summary>
public sealed class MusicSyncTests
{
    // A frame, and the few samples by which a playhead counted in float seconds may miss it.
    private const double One_Frame = (1.0 / 60.0) + 1e-4;
    private const double Rounding = 1e-4;

    [Theory]
    [InlineData(72f, false)]
    [InlineData(96f, false)]
    [InlineData(72f, true)]
    [InlineData(88f, true)]
    public void AllTheWayToTheFinishOverPitchVolumesTheWalkStaysOnTheHeardMusic(float tempo, bool with_sound)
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
        var frames_walked = 0;
        level.Game.Step_Until(
            () =>
            {
                // The frame the finish is reached in stops the walk before its animation, while the music plays on.
                if (!level.Game.Game.Playing)
                {
                    return true;
                }

                Assert_The_Walk_Is_On_The_Heard_Music(level);
                frames_walked++;
                return false;
            },
            max_seconds: 80f);

        var walk_to_the_finish = 36.0 / 0.6 * 60.0 / tempo;
        Assert.InRange(level.Walked_Seconds, walk_to_the_finish - 2.0, walk_to_the_finish);
        Assert.True(frames_walked > 60 * walk_to_the_finish / 2);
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
        Assert_The_Walk_Is_On_The_Heard_Music(level);
    }

    [Theory]
    [InlineData("frames of a quarter second, longer than the game lets a frame be", 0.25, 1.0)]
    [InlineData("a card whose clock runs 2 % fast", 1.0 / 60.0, 1.02)]
    [InlineData("a card whose clock runs 2 % slow", 1.0 / 60.0, 0.98)]
    public void OnASoundCardOfItsOwnClockTheWalkMovesToWhereTheMusicIsHeard(string card_and_frames, double frame_seconds, double card_rate)
    {
        var level = WalkLevel.Play(clip: WalkLevel.Silent_Clip(89f));
        var card = new SteppedSoundCard(level.Game.World.Audio, 44100);
        level.Game.World.Audio.Output = card;
        level.Game.Tap();

        var heard_from_the_start = new List<double>();
        for (var frame = 0; frame < (int)(20.0 / frame_seconds); frame++)
        {
            card.Play(frame_seconds * card_rate);
            level.Game.World.Step((float)frame_seconds);
            heard_from_the_start.Add(level.Walked_Seconds - level.Music_Source.HeardTime);
        }

        // From the first frame on, the walk stays where the card is, within the frame it took to get there.
        Assert.True(level.Music_Source.HeardTime > 19.0 * card_rate, $"{card_and_frames}: the card played only {level.Music_Source.HeardTime} s");
        Assert.All(heard_from_the_start, gap => Assert.InRange(gap, -(frame_seconds * card_rate) - Rounding, Rounding));
    }

    // The walk stands where the stretch of music heard over the next frame starts.
    private static void Assert_The_Walk_Is_On_The_Heard_Music(WalkLevel level) =>
        Assert.InRange(level.Music_Source.Time - level.Walked_Seconds, -Rounding, (level.Music_Source.Pitch * One_Frame) + Rounding);
}
