/*
 * Drives the stepping character through whole strides in a level described by JSON and checks the
 * feet, pelvis, ragdoll, camera, progress bar, splashes and what gets crushed. A test first calls
 * Play, which sets the game field that the helpers read, and then Hold, Release or Step. These go
 * through Feed, which changes the pointer or key state and steps one frame. Landings reach the
 * tests through a step listener that notes the foot's index in a list.
 */
using Orvo.Engine.Input;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Level;

/// <summary>
/// The stepping character of a level file of the stepping kind, played through the window's pointer or
/// the up arrow: a hold carries the next foot forward and up, a release drops it onto what lies below.
/// </summary>
public sealed class SteppingCharacterTests
{
    /// <summary>
    /// Play puts these after a test's own objects, so the levels here have a finish at 40 with a
    /// wall behind it.
    /// </summary>
    private const string Far_End = """{ "prefab": "finish", "z": 40, "multiply": 2 }, { "prefab": "wall", "z": 43 }""";

    private GameHarness _game = null!;
    /// <summary>
    /// Filled by the step listener in landing order: 0 is the left foot, 1 the right.
    /// </summary>
    private readonly List<int> _steps = [];

    private Character_Control Character => _game.Player.Character_Control!;

    private Transform Foot(int index) => Character.Foot_List[index].Transform;

    public enum Finger
    {
        Mouse,
        Up_Key,
    }

    [Theory]
    [InlineData(Finger.Mouse)]
    [InlineData(Finger.Up_Key)]
    public void AHeldStrideRisesWithItsTravelAndStopsAtTheLargestLeadUntilItIsReleased(Finger finger)
    {
        Play("");

        Hold(finger, seconds: 2f);

        var lead = Foot(1).Position.Z - Foot(0).Position.Z;
        // The foot moves in frame-sized steps, so it may stop slightly past the largest lead, and
        // the range leaves 0.03 for that.
        Assert.InRange(lead, Character.Foot_Max_Forward, Character.Foot_Max_Forward + 0.03f);
        // Height grows in proportion to travel. The foot's Z can stand in for its travel because
        // this is the first stride from the start of the track.
        Assert.Equal(Character.Foot_Min_Height + (Foot(1).Position.Z * Character.Step_Height_Ratio), Foot(1).Position.Y, 0.001f);
        // At the largest lead the state is already back to Wait although the finger is still down.
        // The foot hangs in the air until the release.
        Assert.Equal(Character_Control.e_Foot_State.Wait, Character.Foot_State);

        Release(finger);

        Assert.Equal(Character.Foot_Min_Height, Foot(1).Position.Y);
        Assert.Equal([1], _steps);
        Assert.True(Is_Playing("Foot_Step"));
    }

    [Fact]
    public void StridesTakeTheFeetInTurnTheRightOneFirst()
    {
        Play("");

        Step(Finger.Mouse, seconds: 0.5f);
        Step(Finger.Mouse, seconds: 0.5f);
        Step(Finger.Mouse, seconds: 0.5f);

        Assert.Equal([1, 0, 1], _steps);
        Assert.True(Foot(0).Position.Z > 0.5f, "the left foot came forward on the second stride");
    }

    /// <summary>
    /// The number is the hold in seconds. A hold of 0.4 leaves the foot above the can, while 2
    /// takes it to the largest lead, past the can's far edge at 0.92.
    /// </summary>
    public static TheoryData<string, float, bool> Landings => new()
    {
        { "comes down on the can", 0.4f, true },
        { "carries the foot over the can and lands beyond it", 2f, false },
    };

    /// <summary>The can lies from 0.18 to 0.92 along the track, just ahead of the standing foot, and the foot passes through it in the air either way.</summary>
    [Theory]
    [MemberData(nameof(Landings))]
    public void NothingIsSteppedOnInTheAirAndTheLandingStompsWhatIsBelow(string stride, float hold, bool crushed)
    {
        Play("""{ "prefab": "can", "z": 0.55, "coins": 5 }""");
        var can = _game.Crush_Object("can");

        Hold(Finger.Mouse, hold);
        // Checked before the release, while the foot is still raised, so a crush here could only
        // have come from contact in the air.
        Assert.False(can.Crushed, $"a stride that {stride} stomped the can in the air");

        Release(Finger.Mouse);

        Assert.Equal(crushed, can.Crushed);
        Assert.Equal(crushed ? 5 : 0, _game.Game.Current_Level_Coins);
    }

    [Fact]
    public void ThePelvisStaysBetweenTheFeetAndSinksAsTheStrideWidens()
    {
        Play("");
        var pelvis = Character.Pelvis!.Transform;
        // Starts at the standing height and only moves down, so it ends as the lowest point of the
        // stride. With the feet 1 apart that is 0.98 - 0.62 * 0.381, about 0.744.
        var lowest = Character.Pelvis_Default_Height;

        // Press is used instead of Hold so that the loop can check the pelvis after each frame of
        // the stride.
        Press(Finger.Mouse);
        for (var frame = 0; frame < Stepped_World.Frames(3f); frame++)
        {
            _game.Step();
            var back = MathF.Min(Foot(0).Position.Z, Foot(1).Position.Z);
            var front = MathF.Max(Foot(0).Position.Z, Foot(1).Position.Z);
            Assert.InRange(pelvis.Position.Z, back, front);
            lowest = MathF.Min(lowest, pelvis.Position.Y);
        }

        // Feet 1 apart: SmoothStep(0.98, 0.36, 0.42).
        Assert.Equal(0.98f - (0.62f * 0.42f * 0.42f * (3f - (2f * 0.42f))), lowest, 0.01f);
        // The camera target sits midway between the feet, at 0.5 when one stands at 0 and the
        // other at 1.
        Assert.Equal(0.5f, Character.Camera_Target!.Transform.Position.Z, 0.02f);
    }

    [Fact]
    public void AFootThatLandsOnASlipperySweetSlidesOnItAsFarAsTheSweetSaysAndTheLevelFails()
    {
        Play("""{ "prefab": "can", "z": 0.5, "fail": true, "slide": true, "slide_amount": 0.4 }""");

        Hold(Finger.Mouse, 0.4f);
        // Read before the release, because Release steps frames while it waits and part of the
        // slide could pass unmeasured.
        var landed_z = Foot(1).Position.Z;
        Release(Finger.Mouse);
        _game.Step_Seconds(1f);

        Assert.Equal(Character_Control.e_Foot_State.Fail_Slide, Character.Foot_State);
        // The lower bound lies just under slide_amount to allow for float rounding, and the upper
        // one leaves room for the last frame to overshoot.
        Assert.InRange(Foot(1).Position.Z - landed_z, 0.399f, 0.45f);
        Assert.Equal(Character.Foot_Min_Height, Foot(1).Position.Y);
        _game.Step_Until(() => _game.Ui.Level_Failed_Screen.GameObject.ActiveSelf, max_seconds: 10f);
    }

    [Fact]
    public void ASweetThatFellsTheCharacterHandsTheBodyToPhysicsUntilTheRagdollIsSwitchedOff()
    {
        Play("""{ "prefab": "can", "z": 0.5, "fail": true, "ragdoll": true }""");
        var pelvis = Character.Pelvis!.Transform;

        Hold(Finger.Mouse, 0.4f);
        var standing = pelvis.Position.Y;
        // Feeds the release directly, without Release's wait for the foot to come down, and then
        // gives the body a second to fall.
        Feed(Finger.Mouse, down: false);
        _game.Step_Seconds(1f);

        Assert.True(Character.Ragdoll);
        // Bodies that are not kinematic are moved by physics, and kinematic ones are left to the
        // code that poses them. Disable_Ragdoll has to reverse this for the whole list and also
        // give the camera its target back.
        Assert.All(Character.Ragdoll_Bodies, body => Assert.False(body.IsKinematic));
        Assert.Null(Orvo.Camera_Control.Game_Camera_Control.Camera_Target);
        Assert.True(pelvis.Position.Y < standing - 0.2f, "the body fell");

        Character.Disable_Ragdoll();

        Assert.False(Character.Ragdoll);
        Assert.All(Character.Ragdoll_Bodies, body => Assert.True(body.IsKinematic));
        Assert.Same(_game.Player.Camera_Target, Orvo.Camera_Control.Game_Camera_Control.Camera_Target);
    }

    /// <summary>The finish begins at 40 along the track.</summary>
    [Fact]
    public void EveryLandingFillsTheProgressBarByHowFarTheFeetStandTowardsTheFinish()
    {
        Play("");
        var fill = _game.Ui.Game_Screen.Progress_Bar!.Progress_Fill!;

        Step(Finger.Mouse, 2f);
        var after_one = fill.FillAmount;
        Step(Finger.Mouse, 2f);

        // The fill is the camera target's distance divided by the finish's 40, so a target at 0.5
        // gives 0.0125.
        Assert.Equal(Character.Camera_Target!.Transform.Position.Z / 40f, fill.FillAmount, 0.001f);
        Assert.True(fill.FillAmount > after_one && after_one > 0f, $"the bar went from {after_one} to {fill.FillAmount}");
    }

    [Fact]
    public void BesideWaterEachLandingSplashesUnderTheFootThatLanded()
    {
        Play("", ground: "water");
        // One particle system per foot, in Foot_List order, so index 0 is the left foot's splash
        // and 1 the right's.
        var splashes = Character.Foot_List.Select(foot => foot.GetComponentInChildren<ParticleSystem>()!).ToArray();

        Step(Finger.Mouse, 0.5f);
        // ToArray takes the counts now. Left lazy, the query would read them at the assertion,
        // after the left foot has splashed too.
        var after_right = splashes.Select(splash => splash.Count > 0).ToArray();
        var splash_heard = Is_Playing("Splash_01");
        _game.Step_Seconds(1f);
        Step(Finger.Mouse, 0.5f);

        Assert.Equal([false, true], after_right);
        Assert.True(splash_heard);
        Assert.True(splashes[0].Count > 0, "the left foot's landing splashed");
    }

    /// <summary>A press that began on a screen before the level played ends in the level: no foot was lifted, so none lands.</summary>
    [Fact]
    public void AReleaseWithoutAPressLandsNoStep()
    {
        Play("");

        // The pointer-up is sent straight to the input control, with no press before it.
        _game.Input.On_Pointer_Up(_game.World.Ui.ScreenSize / 2f);
        _game.Step_Seconds(0.5f);

        Assert.Empty(_steps);
        Assert.False(Is_Playing("Foot_Step"));
        Assert.Equal(Character_Control.e_Foot_State.Wait, Character.Foot_State);
    }

    /// <summary>
    /// Builds and starts the level, then begins recording landings. The separating comma is added
    /// only when there are objects, since a leading comma would break the JSON.
    /// </summary>
    private void Play(string objects, string ground = "grass")
    {
        var placed = objects.Length == 0 ? Far_End : objects + ", " + Far_End;
        _game = FileLevel.Play(placed, track_length: 50f, character: "stepping", ground: ground);
        _game.Player.Add_Step_Listener(_steps.Add);
    }

    private void Step(Finger finger, float seconds)
    {
        Hold(finger, seconds);
        Release(finger);
    }

    private void Hold(Finger finger, float seconds)
    {
        Press(finger);
        _game.Step_Seconds(seconds);
    }

    private void Press(Finger finger) => Feed(finger, down: true);

    /// <summary>Lets go and waits for the foot to come down.</summary>
    private void Release(Finger finger)
    {
        Feed(finger, down: false);
        // Both conditions count: the foot must have left its downward state and no longer be
        // active. The wait is limited to 2 seconds, and one more frame follows it.
        _game.Step_Until(() => Character.Foot_State != Character_Control.e_Foot_State.Move_Downwarn && !Character.Foot_Active, max_seconds: 2f);
        _game.Step();
    }

    /// <summary>
    /// The frame stepped at the end lets the game see the new state, so a Hold lasts one frame
    /// longer than its seconds.
    /// </summary>
    private void Feed(Finger finger, bool down)
    {
        if (finger == Finger.Mouse)
        {
            _game.World.Input.FeedPointer(_game.World.Ui.ScreenSize / 2f, down);
        }
        else
        {
            _game.World.Input.FeedKey(Key.Up, down);
        }

        _game.Step();
    }

    private static bool Is_Playing(string sound_name) =>
        Orvo.Audio_Control.Audio_Sources.Exists(source => source.Name == sound_name && source.IsPlaying);
}
