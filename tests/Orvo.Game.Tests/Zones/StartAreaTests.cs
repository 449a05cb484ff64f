/*
 * Checks what the press on the start area sets going, and when the camera moves or holds still.
 * Each test plays a level, taps if the walk should run, and compares camera positions across a
 * known number of frames. The camera's pace is 0.6 units per 0.833 s cycle, so 60 frames move it
 * about 0.72 units. Positions are read after Tap, because the tap steps frames itself.
 */
using System.Numerics;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Zones;

public sealed class StartAreaTests
{
    [Fact]
    public void BeforeThePressTheCameraWaitsAtItsStartAndTheMusicIsSilent()
    {
        var level = WalkLevel.Play();
        level.Game.Step_Seconds(2f);

        Assert.Equal(level.Camera_Start.Transform.Position, level.Camera.Transform.Position);
        Assert.False(level.Music_Source.IsPlaying);
        Assert.True(level.Prompt.ActiveSelf);
    }

    [Fact]
    public void APressStartsTheWalkTheCameraAndTheMusicAndTakesThePromptAway()
    {
        var level = WalkLevel.Play();

        level.Game.Tap();
        var z = level.Camera.Transform.Position.Z;
        level.Game.Step(60);

        Assert.True(level.Music_Source.IsPlaying);
        Assert.False(level.Prompt.ActiveSelf);
        Assert.Equal(0.6f / 0.833f, level.Camera.Transform.Position.Z - z, 3);
        // The walker stays about 4 units ahead; one decimal leaves room for the difference between
        // its steps and the camera's even glide.
        Assert.Equal(4f, level.Character.Position.Z - level.Camera.Transform.Position.Z, 1);
    }

    [Fact]
    public void EveryPressRunsTheActionsAgainButTheMusicPlaysOn()
    {
        var level = WalkLevel.Play();
        var presses = 0;
        level.Start_Area.Button_Event.Add(() => presses++);
        level.Game.Tap();
        level.Game.Step(30);
        var time = level.Music_Source.Time;

        level.Game.Tap();

        Assert.Equal(2, presses);
        // Only the tap's two frames are added, so about 32 frames of music become 34; a restarted
        // clip would stand at 2.
        Assert.Equal(time + (2f / 60f), level.Music_Source.Time, 4);
    }

    /// <summary>
    /// The pace grows in proportion to the speed: 1.5 gives about 1.08 units a second, 3 about
    /// 2.16, and 0 holds the camera still.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.6f / 0.833f)]
    [InlineData(1.5f, 0.6f * 1.5f / 0.833f)]
    [InlineData(3f, 0.6f * 3f / 0.833f)]
    [InlineData(0f, 0f)]
    public void TheCameraGlidesAtTheWalksPaceForAnAnimationSpeed(float speed, float units_per_second)
    {
        var level = WalkLevel.Play();
        level.Game.Tap();
        level.Camera.SetVelocity(speed);
        var z = level.Camera.Transform.Position.Z;

        level.Game.Step(60);

        Assert.Equal(units_per_second, level.Camera.Transform.Position.Z - z, 3);
    }

    [Fact]
    public void TheCameraStandsStillOnceTheLevelHasEnded()
    {
        var level = WalkLevel.Play();
        level.Game.Tap();
        level.Game.Step(30);

        level.Game.Complete_Level();
        // Read before any frame passes, so even one frame of gliding on after the end would fail
        // the test.
        var where = level.Camera.Transform.Position;
        level.Game.Step(60);

        Assert.Equal(where, level.Camera.Transform.Position);
    }

    [Fact]
    public void ARevivedLevelKeepsTheCameraWithTheWalkerInsteadOfGoingBackToTheStart()
    {
        var level = WalkLevel.Play();
        level.Game.Tap();
        level.Game.Step_Seconds(3f);
        level.Game.Fail_Level();
        var where = level.Camera.Transform.Position;

        Orvo.Section_Control.Revive_Game_Section.Start_Section();
        level.Game.Step(30);

        Assert.Equal(where, level.Camera.Transform.Position);
        Assert.False(level.Camera.IsStarted);
        // Guards the check above: had the camera never left its start, staying put and going back
        // would look the same.
        Assert.NotEqual(level.Camera_Start.Transform.Position, where);
    }

    [Fact]
    public void ARigWithoutAStartPositionSaysSoAndStartsWhereItStands()
    {
        var level = WalkLevel.Play(arrange: walk => walk.Camera._startPos = null);

        Assert.Equal(new Vector3(5f, 5f, 5f), level.Camera.Transform.Position);
        Assert.Contains(level.Game.Log.Warnings, line => line.StartsWith("CameraFollow:", StringComparison.Ordinal));
    }
}
