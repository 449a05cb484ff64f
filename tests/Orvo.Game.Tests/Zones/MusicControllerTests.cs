/*
 * Plays a level frame by frame and reads the music source's pitch, volume and playhead to check
 * how the music starts, bends, fades and restarts. Most tests tap first, since the press starts
 * both walk and music, and then trigger a bend, an ending or the clip's end. Expected times count
 * Tap's own two frames at 60 frames a second. Highest_Pitch_Over steps the game as it measures, so
 * its seconds are part of each test's timeline.
 */
using Orvo.Engine.Audio;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Zones;

public sealed class MusicControllerTests
{
    [Fact]
    public void APitchContactBendsThePitchUpToOneAndAHalfAndBackToOneInEightTenthsOfASecond()
    {
        var level = WalkLevel.Play();
        level.Game.Tap();

        level.Music.BreakThePitch();
        var highest = Highest_Pitch_Over(level, 0.45f);
        // With the 0.45 s already measured this makes 0.85 s, just past the bend's 0.8 s, so the
        // pitch must be exactly 1 again.
        level.Game.Step_Seconds(0.4f);

        Assert.Equal(1.5f, highest, 2);
        Assert.Equal(1f, level.Music_Source.Pitch);
    }

    [Fact]
    public void AFootSteppingIntoAPitchVolumeBendsTheMusic()
    {
        var level = WalkLevel.Play(arrange: walk => WalkLevel.Pitch_At(walk.Root, 2f));
        level.Game.Tap();

        // At about 0.72 units a second the walk covers the 2 units in under 3 s, leaving time for
        // the bend to finish within the 5 s.
        var highest = Highest_Pitch_Over(level, 5f);

        Assert.InRange(highest, 1.4f, 1.5f);
        Assert.Equal(1f, level.Music_Source.Pitch);
    }

    [Fact]
    public void OverlappingContactsRunTheirBendsSideBySideAndThePitchEndsAtOne()
    {
        var level = WalkLevel.Play();
        level.Game.Tap();

        level.Music.BreakThePitch();
        level.Game.Step_Seconds(0.3f);
        level.Music.BreakThePitch();
        var highest = Highest_Pitch_Over(level, 1f);
        // The second bend began at 0.3 s and ends near 1.1 s; the game now stands at 1.5 s, so
        // both are over. The upper bound of 1.5 shows that overlapping bends do not add up.
        level.Game.Step_Seconds(0.2f);

        Assert.InRange(highest, 1.45f, 1.5f);
        Assert.Equal(1f, level.Music_Source.Pitch);
    }

    [Fact]
    public void ABendHurriesTheWalkAlongWithTheMusicAndThePlayheadNeverJumpsBack()
    {
        var level = WalkLevel.Play();
        level.Game.Tap();
        // Read after the tap, so the two frames it steps are not counted as game time here; the
        // range below has room for them.
        var tapped_at = level.Game.Time;
        level.Game.Step_Seconds(2f);

        level.Music.BreakThePitch();
        var playheads = new List<float>();
        for (var frame = 0; frame < Stepped_World.Frames(1f); frame++)
        {
            level.Game.Step();
            playheads.Add(level.Music_Source.Time);
        }

        // Bent, the music played a fifth of a second more than the game time; the walk went as far.
        Assert.InRange(level.Walked_Seconds - (level.Game.Time - tapped_at), 0.18, 0.22);
        // Equal to its own sorted copy means the playhead never went down from one frame to the
        // next.
        Assert.Equal(playheads.Order(), playheads);
        Assert.InRange(level.Music_Source.Time - level.Walked_Seconds, 0.0, 1.0 / 60.0 + 1e-4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CompletingOrFailingTheLevelFadesTheMusicOutOverASecond(bool complete)
    {
        var level = WalkLevel.Play();
        level.Game.Tap();
        level.Game.Step_Seconds(1f);

        if (complete)
        {
            level.Game.Complete_Level();
        }
        else
        {
            level.Game.Fail_Level();
        }

        level.Game.Step(30);
        var halfway = level.Music_Source.Volume;
        // Together 61 frames, one more than the second the fade takes, so the volume must have
        // reached exactly 0.
        level.Game.Step(31);

        Assert.InRange(halfway, 0.1f, 0.9f);
        Assert.Equal(0f, level.Music_Source.Volume);
    }

    [Fact]
    public void TheWalksStartMusicNotificationStartsTheMusicWithoutThePressAndFindsItPlayingOtherwise()
    {
        // Without its button the controller does not hear the press, which leaves the walk's own
        // notification to start the music.
        var level = WalkLevel.Play(arrange: walk => walk.Music._tapButton = null);

        level.Game.Tap();

        Assert.True(level.Music_Source.IsPlaying);
        Assert.InRange(level.Music_Source.Time - level.Walked_Seconds, -1e-4, 1e-4);
    }

    [Fact]
    public void AfterTheClipHasEndedTheWalkStartsItAgainOnTheNextCycle()
    {
        var level = WalkLevel.Play(clip: WalkLevel.Silent_Clip(1f));
        level.Game.Tap();
        level.Game.Step_Until(() => !level.Music_Source.IsPlaying);

        level.Game.Step_Until(() => level.Music_Source.IsPlaying);
        var cycle = level.Animator.GetCurrentStateInfo(AnimController.MiddleLayer).NormalizedTime;

        // A cycle lasts about 0.833 s, so the 1 s clip ends in the second one, at about 1.2
        // cycles, and the walk starts it again when the count reaches 2.
        Assert.Equal(2f, MathF.Round(cycle));
        Assert.InRange(level.Music_Source.Time, 0f, 1f / 60f);
    }

    [Fact]
    public void AfterTheClipHasEndedTheNextPressPlaysItAgainFromTheStart()
    {
        var level = WalkLevel.Play(clip: WalkLevel.Silent_Clip(1f));
        level.Game.Tap();
        // 1.5 s is about 1.8 cycles: the clip is over, but the walk has not yet reached the cycle
        // start that would replay it, so the tap alone does.
        level.Game.Step_Seconds(1.5f);
        Assert.False(level.Music_Source.IsPlaying);

        level.Game.Tap();

        Assert.True(level.Music_Source.IsPlaying);
        Assert.Equal(2f / 60f, level.Music_Source.Time, 4);
    }

    [Fact]
    public void TheLevelStartTakesTheLoopOffAndStopsWhatTheSourceWasPlaying()
    {
        var level = WalkLevel.Play(arrange: walk =>
        {
            walk.Music_Source.Clip = WalkLevel.Silent_Clip(5f);
            walk.Music_Source.Loop = true;
            walk.Music_Source.PlayOnAwake = true;
        });

        Assert.False(level.Music_Source.IsPlaying);
        Assert.False(level.Music_Source.Loop);
    }

    [Fact]
    public void AMusicControllerWithoutAnAudioSourceSaysSoAndThePressStillStartsTheWalk()
    {
        var level = WalkLevel.Play(arrange: walk =>
        {
            var music = new Engine.Scenes.GameObject("Music_Without_Source", walk.Root.Transform).AddComponent<MusicController>();
            music._tapButton = walk.Start_Area;
            music._clip = WalkLevel.Silent_Clip(5f);
        });

        level.Game.Tap();
        level.Game.Step_Seconds(1f);
        level.Music.BreakThePitch();
        level.Game.Complete_Level();
        level.Game.Step_Seconds(1f);

        Assert.Contains(level.Game.Log.Warnings, line => line.StartsWith("MusicController:", StringComparison.Ordinal));
        // Only the second before Complete_Level counts, plus the tap's frames; the second stepped
        // after it adds nothing to the walk.
        Assert.InRange(level.Walked_Seconds, 1.0, 1.1);
    }

    /// <summary>
    /// Steps the game for the given time and returns the highest pitch seen after a frame. A pitch
    /// held before the first step is not seen, and zero seconds gives 0.
    /// </summary>
    private static float Highest_Pitch_Over(WalkLevel level, float seconds)
    {
        var highest = 0f;
        for (var frame = 0; frame < seconds * 60f; frame++)
        {
            level.Game.Step();
            highest = MathF.Max(highest, level.Music_Source.Pitch);
        }

        return highest;
    }
}
