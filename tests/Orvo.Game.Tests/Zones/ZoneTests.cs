/*
 * Walks a level through trigger volumes and checks their effect on the animator's pace, the camera
 * and scene objects, then what failing, completing and reviving do to the ragdoll and the foot
 * marker. Volumes are placed in the arrange callback of WalkLevel.Play, and a walk starts with a
 * tap and is stepped until a position or time is reached. Camera speed is worked out from the
 * distance covered in a counted number of steps. Values that later steps would change are stored
 * first and compared afterwards.
 */
using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Zones;

public sealed class ZoneTests
{
    [Theory]
    [InlineData("Zone", true, 1, 0, false)]
    [InlineData("Zone", false, 0, 1, false)]
    [InlineData("Untagged", true, 0, 0, false)]
    [InlineData("Zone", null, 0, 0, true)]
    public void TheWalkerEnteringAVolumeAppliesOrRemovesTheEffectOfAZoneTaggedSo(string tag, bool? is_effect, int effects, int un_effects, bool warned)
    {
        RecordingZone? zone = null;
        var level = WalkLevel.Play(arrange: walk =>
        {
            var volume = new GameObject("Volume", walk.Root.Transform) { Tag = tag };
            volume.Transform.Position = new Vector3(0f, 0.5f, 1f);
            volume.AddComponent<BoxCollider>().IsTrigger = true;
            // With a null is_effect the volume keeps its tag but gets no zone component. The zone
            // variable then stays null, both counts fall back to 0, and the log must hold the
            // warning instead.
            if (is_effect is { } effect)
            {
                zone = volume.AddComponent<RecordingZone>();
                zone.IsEffect = effect;
            }
        });

        level.Game.Tap();
        level.Game.Step_Seconds(3f);

        Assert.Equal(effects, zone?.Effects ?? 0);
        Assert.Equal(un_effects, zone?.UnEffects ?? 0);
        Assert.Equal(warned, level.Game.Log.Warnings.Any(line => line.StartsWith("PlayerInteractions:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The expected camera speed is the tempo divided by 100, times the factor: 72 with factor 2
    /// gives 0.72 * 2 = 1.44, and with factor 0.5 it gives 0.36.
    /// </summary>
    [Theory]
    [InlineData(72f, 2f, 1.44f)]
    [InlineData(96f, 2f, 1.92f)]
    [InlineData(72f, 0.5f, 0.36f)]
    public void ASpeedZoneChangesThePaceAndTheCameraKeepsUpWithTheWalkerThroughIt(float tempo, float factor, float camera_speed)
    {
        var level = WalkLevel.Play(tempo, arrange: walk =>
        {
            Speed_Zone(walk, 1.5f, is_effect: true, factor);
            Speed_Zone(walk, 4.5f, is_effect: false, factor);
        });
        var gap = level.Character.Position.Z - level.Camera.Transform.Position.Z;
        level.Game.Tap();

        // Waits for the animator's parameter to equal the factor exactly, so the distance measured
        // next is covered wholly at the zone's pace.
        level.Game.Step_Until(() => level.Animator.GetFloat("Speed") == factor);
        var z = level.Camera.Transform.Position.Z;
        level.Game.Step(30);
        // Thirty steps are half a second of play, so doubling the distance gives units per second.
        var inside = (level.Camera.Transform.Position.Z - z) * 2f;
        // The slow row needs the longer limit: at 0.36 a second, the 3 units between entry and
        // exit alone take over 8 seconds.
        level.Game.Step_Until(() => level.Character.Position.Z > 6f, max_seconds: 20f);

        Assert.Equal(camera_speed, inside, 2);
        Assert.Equal(1f, level.Animator.GetFloat("Speed"));
        Assert.Equal(gap, level.Character.Position.Z - level.Camera.Transform.Position.Z, 1);
    }

    /// <summary>Where the walker enters and leaves a speed zone of factor 1.5 and a fever zone, along the track.</summary>
    [Theory]
    [InlineData("the speed zone is left during fever", 1f, 4f, 2f, 7f)]
    [InlineData("fever is left inside the speed zone", 1f, 8f, 2f, 5f)]
    [InlineData("the speed zone lies inside fever", 3f, 5f, 1f, 8f)]
    public void ThroughASpeedZoneAndFeverTheCameraKeepsWithTheWalkerAndAfterBothTheWalkIsBackAtTheTempo(
        string order, float speed_in, float speed_out, float fever_in, float fever_out)
    {
        const float tempo = 114f;
        var level = WalkLevel.Play(tempo, finish_z: 40f, arrange: walk =>
        {
            Speed_Zone(walk, speed_in, is_effect: true, factor: 1.5f);
            Speed_Zone(walk, speed_out, is_effect: false, factor: 1.5f);
            WalkLevel.Zone_At<FeverZone>(walk.Root, fever_in, is_effect: true);
            WalkLevel.Zone_At<FeverZone>(walk.Root, fever_out, is_effect: false);
        });
        var gap = level.Character.Position.Z - level.Camera.Transform.Position.Z;
        level.Game.Tap();

        var widest = 0f;
        level.Game.Step_Until(
            () =>
            {
                // The condition also does the measuring, so the widest drift is gathered along the
                // whole walk and a jump that later evens out still counts. In the second row the
                // walk ends past 5 + 3 = 8, just beyond the speed zone's exit.
                widest = MathF.Max(widest, MathF.Abs(level.Character.Position.Z - level.Camera.Transform.Position.Z - gap));
                return level.Character.Position.Z > fever_out + 3f;
            },
            max_seconds: 30f);

        // A walk catching up with the beat and a fade into or out of skating move the two a little apart, never a step.
        Assert.True(widest < 0.3f, $"{order}: the camera fell {widest} away from the walker");
        // Tempo and zone factor are held apart: Animator.Speed carries the tempo, here 114 / 72 or
        // about 1.58, and the "Speed" parameter carries the factor, which must be back at 1.
        Assert.Equal(tempo / 72f, level.Animator.Speed);
        Assert.Equal(1f, level.Animator.GetFloat("Speed"));
        var walker = level.Character.Position.Z;
        var camera = level.Camera.Transform.Position.Z;
        // Compares distances covered from here on, not the gap, so this shows that both move at
        // the same speed once the zones are behind them.
        level.Game.Step_Seconds(2f);
        Assert.Equal(level.Character.Position.Z - walker, level.Camera.Transform.Position.Z - camera, 1);
    }

    [Fact]
    public void AnExitWithoutAnEntryBeforeItStillPutsThePaceBack()
    {
        var level = WalkLevel.Play(arrange: walk => Speed_Zone(walk, 1f, is_effect: false, factor: 2f));
        level.Game.Tap();
        // Starts from a pace that is neither 1 nor the zone's factor, so that ending at 1 can only
        // come from the exit and not from a pace that was never changed.
        level.Animator.SetFloat("Speed", 3f);

        level.Game.Step_Seconds(2f);

        Assert.Equal(1f, level.Animator.GetFloat("Speed"));
    }

    [Fact]
    public void InTheNextLevelASpeedZonePacesThatLevelsCameraNotTheOneStillUnloading()
    {
        SpeedZone zone = null!;
        // Placed at 50, far beyond what is walked here, so the zone acts only when Effect is
        // called directly below.
        var level = WalkLevel.Play(arrange: walk => zone = Speed_Zone(walk, 50f, is_effect: true, factor: 2f));
        level.Game.Tap();
        level.Game.Complete_Level();
        level.Game.Step_Seconds(3f);
        level.Game.Go_On_After_Completion();
        level.Game.Tap();

        Assert.True(level.Camera.IsStarted);
        // Called only once the camera is known to have started. The 60 steps after it are one
        // second, so the distance is compared with the speed of 1.44 without scaling.
        zone.Effect();
        var z = level.Camera.Transform.Position.Z;
        level.Game.Step(60);

        Assert.Equal(1.44f, level.Camera.Transform.Position.Z - z, 2);
    }

    [Theory]
    [InlineData("FootTrigger", false)]
    [InlineData("Untagged", true)]
    public void AFootEnteringAFailSpaceSwitchesItsObjectsOffAndAnythingElseChangesNothing(string tag, bool still_active)
    {
        GameObject[] objects = [];
        var level = WalkLevel.Play(arrange: walk =>
        {
            objects = [new GameObject("Bridge", walk.Root.Transform), new GameObject("Rail", walk.Root.Transform)];
            var space = new GameObject("Fail_Space", walk.Root.Transform);
            space.Transform.Position = new Vector3(0f, 0f, 10f);
            space.AddComponent<BoxCollider>().IsTrigger = true;
            // The null between the two objects checks that an empty entry is passed over: the rail
            // after it must be switched off just like the bridge.
            space.AddComponent<FailSpace>()._failSpaces = [objects[0], null, objects[1]];
        });
        var probe = new GameObject("Probe", level.Root.Transform) { Tag = tag };
        probe.AddComponent<SphereCollider>();

        // Moved into the space only after it has its tag and collider, so the steps that follow
        // see it enter fully set up.
        probe.Transform.Position = new Vector3(0f, 0f, 10f);
        level.Game.Step(2);

        Assert.All(objects, fail_object => Assert.Equal(still_active, fail_object.ActiveSelf));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void WhenTheLevelFailsTheRagdollFallsUnderPhysicsAndOtherwiseItStaysWithTheAnimation(bool fail, bool falls)
    {
        var level = WalkLevel.Play();
        level.Game.Tap();
        level.Game.Step_Seconds(1f);

        if (fail)
        {
            level.Game.Fail_Level();
        }
        else
        {
            level.Game.Complete_Level();
        }

        // Taken after the level has ended but before any step, so the fall is measured from the
        // height at which the ragdoll was let go. A fall must exceed 0.5 without the head sinking
        // below 0.
        var head = level.Head.Transform.Position.Y;
        level.Game.Step_Seconds(1.5f);

        Assert.All(level.Bones, bone => Assert.Equal(!falls, bone.IsKinematic));
        var fallen = head - level.Head.Transform.Position.Y;
        Assert.InRange(level.Head.Transform.Position.Y, 0f, head);
        Assert.Equal(falls, fallen > 0.5f);
    }

    [Fact]
    public void ARevivedLevelStandsTheRagdollUpInThePoseItFellFrom()
    {
        var level = WalkLevel.Play();
        level.Game.Tap();
        level.Game.Step_Seconds(1f);
        var head_height = level.Head.Transform.Position.Y;
        level.Game.Fail_Level();
        // Failing has been signalled but no step has run, so this is still the pose before physics
        // moves the head. Reading it after the next steps would record the fallen pose.
        var pose = level.Head.Transform.LocalPosition;
        level.Game.Step_Seconds(1.5f);

        Orvo.Section_Control.Revive_Game_Section.Start_Section();
        // Read straight after the revival, with no step between, because the pose has to be
        // restored at once and exactly. The second that follows lets the animation move the head,
        // so its height is then only held to within 0.1.
        var stood_up = level.Head.Transform.LocalPosition;
        level.Game.Step_Seconds(1f);

        Assert.Equal(pose, stood_up);
        Assert.All(level.Bones, bone => Assert.True(bone.IsKinematic));
        Assert.InRange(level.Head.Transform.Position.Y, head_height - 0.1f, head_height + 0.1f);
    }

    [Fact]
    public void TheMarkerStaysUnderTheFootAtItsOwnHeightAndGoesWhenTheLevelFails()
    {
        var level = WalkLevel.Play();
        level.Game.Tap();
        level.Game.Step_Seconds(2f);
        // Foot and marker are read in the same frame and before the failure, since afterwards the
        // marker is switched off and the ragdoll carries the foot away.
        var foot = level.Foot.Transform.Position;
        var marker = level.Marker.Transform.Position;

        level.Game.Fail_Level();
        level.Game.Step(2);

        // The marker moves in the level's update, before the animation takes the foot on by this frame.
        Assert.Equal(foot.X, marker.X, 1);
        Assert.Equal(0.01f, marker.Y);
        Assert.Equal(foot.Z, marker.Z, 1);
        Assert.False(level.Marker.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheMarkerGoingDoesNotMakeTheFailListenersAfterItMissTheFailure()
    {
        var level = WalkLevel.Play();
        level.Game.Tap();
        level.Game.Step_Seconds(1f);

        level.Game.Fail_Level();
        // Read after the failure, so a count that grows over the next 30 steps would show that the
        // walk went on. Together with the bone no longer being kinematic, this proves that
        // listeners beyond the marker's were reached.
        var walked = level.Walked_Seconds;
        level.Game.Step(30);

        Assert.False(level.Bones[0].IsKinematic);
        Assert.Equal(walked, level.Walked_Seconds);
    }

    /// <summary>
    /// Ties the zone to the level's own animator, the one whose "Speed" the tests read. The zone is
    /// returned so that a test can trigger it without walking into it.
    /// </summary>
    private static SpeedZone Speed_Zone(WalkLevel walk, float z, bool is_effect, float factor)
    {
        var zone = WalkLevel.Zone_At<SpeedZone>(walk.Root, z, is_effect);
        zone._amount = factor;
        zone._femaleAnimator = walk.Animator;
        return zone;
    }
}
