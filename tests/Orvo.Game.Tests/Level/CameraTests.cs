/*
 * Checks the camera in a running fixture level: gliding to a chosen game camera, following the
 * walker's target, stopping, resuming and shaking. The constructor starts the level for each test.
 * Camera_Control chooses and moves the view, while its Game_Camera_Control is the rig that trails
 * the target, so tests move the target or call Camera_Control and then step frames.
 */
using System.Numerics;
using Orvo.Game.Tests.Fixtures;
using Orvo.Game.Tests.Level.Fixtures;

namespace Orvo.Game.Tests.Level;

public sealed class CameraTests
{
    private readonly LevelHarness _harness = new();

    public CameraTests()
    {
        _harness.Play(scene => FixtureLevel.Crush_At(FixtureLevel.Root(scene).Transform, 1f));
    }

    private static Camera_Control Cameras => LevelHarness.Cameras;

    private static Game_Camera_Control Rig => Cameras.Game_Camera_Control;

    private static Engine.Scenes.Transform Target => LevelHarness.Player.Camera_Target!.Transform;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheChosenGameCameraIsShownOnceTheViewHasGlidedThere(int choice)
    {
        // Starts from the opposite camera, 2 for 0 and 0 for 2, and lets that glide finish. Choice
        // 1 starts from itself, and must glide all the same.
        Cameras.Set_Level_Game_Camera(2 - choice);
        _harness.Step_Seconds(1f);

        Cameras.Set_Level_Game_Camera(choice);
        var wanted = Cameras.Game_Cameras[choice];
        Assert.Same(wanted, Cameras.Game_Camera);
        Assert.Same(wanted, Cameras.Target_Cam);
        Assert.Same(Target.GameObject, Rig.Camera_Target);

        _harness.Step_Seconds(0.1f);
        Assert.True(Cameras.Smooth_Animate);
        _harness.Step_Seconds(0.5f);
        Assert.False(Cameras.Smooth_Animate);
        var view = Cameras.Camera!;
        Assert.Equal(wanted.Transform.Position, view.Transform.Position);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(wanted.Transform.Rotation, view.Transform.Rotation)) > 0.99999f);
        Assert.Equal(wanted.FieldOfView, view.FieldOfView);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void ACameraThatDoesNotExistKeepsTheOneTheLevelHas(int choice)
    {
        var before = Cameras.Game_Camera;
        // With the target cleared first, the check below proves that even a refused choice points
        // the rig at the walker again.
        Rig.Set_Target(null);

        Cameras.Set_Level_Game_Camera(choice);

        Assert.Same(before, Cameras.Game_Camera);
        Assert.Same(Target.GameObject, Rig.Camera_Target);
        Assert.Contains($"Camera_Control: there is no game camera {choice}; the level keeps the game camera it has.", _harness.Lines.Warnings);
    }

    [Fact]
    public void TheRigFollowsItsTargetAlongTheGroundOnly()
    {
        Target.Position = new Vector3(2f, 5f, 10f);
        _harness.Step_Seconds(0.2f);
        // After 0.2 s the rig must be on its way, neither still at the start nor already at 10.
        Assert.InRange(Rig.Transform.Position.Z, 1f, 9f);

        _harness.Step_Seconds(3f);
        Assert.Equal(0f, Rig.Transform.Position.Y);
        Assert.Equal(2f, Rig.Transform.Position.X, 0.01f);
        Assert.Equal(10f, Rig.Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void AStoppedRigStandsStillAndResumesWithTheSpeedItHad()
    {
        // Half a second of walking gives the rig a forward speed, without which the later
        // comparison would prove nothing.
        Walk_Target(0.5f);
        Cameras.Stop_Follow();
        var stopped_at = Rig.Transform.Position;
        var speed = Rig.Follow_Pos_D;
        Assert.True(speed.Z > 0f);

        // The target walks on about 0.6 units while the rig must not move at all.
        Walk_Target(0.5f);
        Assert.Equal(stopped_at, Rig.Transform.Position);

        Cameras.Set_Game_Camera();
        Assert.Equal(speed, Rig.Follow_Pos_D);
        Walk_Target(0.1f);
        Assert.True(Rig.Transform.Position.Z > stopped_at.Z);
    }

    [Fact]
    public void AShakeTremblesTheViewForItsDurationOfGameTime()
    {
        // Lets any opening glide settle, so that the shake alone can move the view off the
        // camera's position.
        _harness.Step_Seconds(1f);
        var wanted = Cameras.Game_Camera!.Transform.Position;
        var view = Cameras.Camera!.Transform;

        Cameras.Camera_Shake();
        _harness.Step_Seconds(0.1f);
        Assert.NotEqual(wanted, view.Position);
        Assert.InRange(Vector3.Distance(wanted, view.Position), 0f, Cameras.shakeAmount);
        // 0.1 s is left after 0.1 s, so a shake lasts 0.2 s; the next 0.2 s run past its end, and
        // the duration must stop at exactly 0.
        Assert.Equal(0.1f, Cameras.shakeDuration, 0.001f);

        _harness.Step_Seconds(0.2f);
        Assert.Equal(0f, Cameras.shakeDuration);
        Assert.Equal(wanted, view.Position);
    }

    /// <summary>
    /// Moves the target at 1.2 units per second, shifting it before each step so that the frame
    /// sees the new position.
    /// </summary>
    private void Walk_Target(float seconds)
    {
        var frames = LevelHarness.Frames(seconds);
        for (var i = 0; i < frames; i++)
        {
            Target.Position += new Vector3(0f, 0f, 1.2f * LevelHarness.FrameTime);
            _harness.Step();
        }
    }
}
