/*
 * Tries out the small pieces placed in a level one at a time: finish layouts, foot splashes,
 * rotators, the body balancer and the animation key. Each test hands _harness.Play a callback that
 * builds a minimal level holding the piece, then steps the world or calls the piece directly and
 * reads its state. The pieces are made inside the callback and kept in outer locals, which hold
 * nothing useful until Play has run it.
 */
using System.Numerics;
using Orvo.Engine.Animation;
using Orvo.Engine.Input;
using Orvo.Engine.Physics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;
using Orvo.Game.Tests.Level.Fixtures;

namespace Orvo.Game.Tests.Level;

public sealed class LevelPieceTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees the log lines or the
    /// world of another.
    /// </summary>
    private readonly LevelHarness _harness = new();

    [Fact]
    public void TheFinishConfiguratorShowsTheFirstLayoutWhenTheLevelStarts()
    {
        var (configurator, sets) = Play_With_Finish_Sets();

        Assert.Equal([true, false, false], sets.Select(set => set.ActiveSelf));
        // The filter drops what other pieces log. The exact list then shows that the layout was
        // chosen once, with type 0, and not again in the frame that followed.
        Assert.Equal(["Level_Finish_Configurator: Remote config finish type: 0"], _harness.Lines.Messages.Where(line => line.StartsWith("Level_Finish_Configurator", StringComparison.Ordinal)));
        Assert.Same(configurator, LevelHarness.Level.GetComponentInChildren<Level_Finish_Configurator>());
    }

    /// <summary>
    /// There are three layouts, 0 to 2. Type 3 is the first past the end, 5 lies well past it and
    /// -1 before the start; all three leave layout 1 showing.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { false, false, true })]
    [InlineData(0, new[] { true, false, false })]
    [InlineData(3, new[] { false, true, false })]
    [InlineData(5, new[] { false, true, false })]
    [InlineData(-1, new[] { false, true, false })]
    public void AFinishTypeShowsItsLayoutOnlyOrChangesNothing(int finish_type, bool[] shown)
    {
        var (configurator, sets) = Play_With_Finish_Sets();
        // Moves off the starting layout first. Otherwise a refused type that fell back to layout 0
        // would look the same as one that changed nothing.
        configurator.Activate_Finish_Type(1);

        configurator.Activate_Finish_Type(finish_type);

        Assert.Equal(shown, sets.Select(set => set.ActiveSelf));
        // The line is written for refused types too, with the number as it was asked for.
        Assert.Equal($"Level_Finish_Configurator: Remote config finish type: {finish_type}", _harness.Lines.Messages.Last());
    }

    [Theory]
    [InlineData(Foot_Splash_Control.e_Step.Left, 0, true)]
    [InlineData(Foot_Splash_Control.e_Step.Left, 1, false)]
    [InlineData(Foot_Splash_Control.e_Step.Right, 0, false)]
    [InlineData(Foot_Splash_Control.e_Step.Right, 1, true)]
    public void AFootSplashAnswersEveryLandingOfItsOwnFoot(Foot_Splash_Control.e_Step splash_foot, int landed_foot, bool splashes)
    {
        Foot_Splash_Control splash = null!;
        _harness.Play(scene =>
        {
            var root = FixtureLevel.Root(scene).Transform;
            FixtureLevel.Crush_At(root, 1f);
            splash = new GameObject("Splash", root).AddComponent<Foot_Splash_Control>();
            splash.Step_Index = splash_foot;
            new GameObject("Drops", splash.Transform).AddComponent<ParticleSystem>().BurstCount = 5;
        });
        // The test never hands the particles over; the splash has to find the system on its child
        // object.
        var drops = splash.Particles.Single();

        LevelHarness.Player.Stepped(landed_foot);
        LevelHarness.Player.Stepped(landed_foot);

        // Two landings with a burst of 5 leave 5 drops, not 10, so the second must not pile its
        // burst on the first.
        Assert.Equal(splashes ? 5 : 0, drops.Count);
        Assert.Equal(splashes, _harness.Is_Playing("Splash_01"));
    }

    [Fact]
    public void AFootSplashStopsListeningWhenItIsSwitchedOffAndWhenItsLevelGoes()
    {
        Foot_Splash_Control splash = null!;
        _harness.Play(scene =>
        {
            var root = FixtureLevel.Root(scene).Transform;
            FixtureLevel.Crush_At(root, 1f);
            splash = new GameObject("Splash", root).AddComponent<Foot_Splash_Control>();
        });
        var player = LevelHarness.Player;
        // Delegates are equal when target and method are, so a new Action matches the stored one.
        // The one-element list also catches a splash that subscribed twice.
        Assert.Equal(new Action<int>[] { splash.Stepped }, player.Step_Listeners);

        splash.Enabled = false;
        Assert.Empty(player.Step_Listeners);
        splash.Enabled = true;
        Assert.Equal(new Action<int>[] { splash.Stepped }, player.Step_Listeners);

        // The next level has no splash, so a listener found after this would be left over from the
        // level that went.
        _harness.Play(scene => FixtureLevel.Crush_At(FixtureLevel.Root(scene).Transform, 1f), "Next_Level");
        Assert.Empty(LevelHarness.Player.Step_Listeners);
    }

    /// <summary>
    /// Each case covers the same 1.5 seconds: 90 frames of 1/60, 45 of 1/30 and 30 of 1/20.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 90)]
    [InlineData(1f / 30f, 45)]
    [InlineData(1f / 20f, 30)]
    public void RotatorsTurnBySpeedTimesGameTimeWhateverTheFrameRate(float frame_time, int frames)
    {
        Object_Rotator rotator = null!;
        Rotate_Object spinner = null!;
        _harness.Play(scene =>
        {
            var root = FixtureLevel.Root(scene).Transform;
            FixtureLevel.Crush_At(root, 1f);
            rotator = new GameObject("Rotator", root).AddComponent<Object_Rotator>();
            rotator.Rotation = new Vector3(120f, 0f, 0f);
            spinner = new GameObject("Spinner", root).AddComponent<Rotate_Object>();
            spinner.Transform.LocalEulerAngles = new Vector3(30f, 0f, 0f);
            spinner.Speed = -90f;
        });
        // Read after Play, so that turning done while the level was starting is not counted in the
        // 1.5 seconds.
        var rotator_start = rotator.Transform.LocalRotation;
        var spinner_start = spinner.Transform.LocalRotation;

        for (var i = 0; i < frames; i++)
        {
            _harness.World.Step(frame_time);
        }

        // Past the fold at 90 degrees about x: 1.5 s at 120 degrees a second is 180 degrees.
        Assert.True(Same_Turn(Turn(180f, 0f, 0f) * rotator_start, rotator.Transform.LocalRotation));
        // -90 degrees a second for 1.5 s is -135. With the turn on the left of the product it goes
        // about the parent's z axis; the starting tilt of 30 degrees about x would expose a turn
        // about the spinner's own z.
        Assert.True(Same_Turn(Turn(0f, 0f, -135f) * spinner_start, spinner.Transform.LocalRotation));
    }

    [Fact]
    public void ABodyBalancerGoesWhereItsBodyFalls()
    {
        Body_Balancer balancer = null!;
        Rigidbody body = null!;
        _harness.Play(scene =>
        {
            var root = FixtureLevel.Root(scene).Transform;
            FixtureLevel.Crush_At(root, 1f);
            body = new GameObject("Hips", root).AddComponent<Rigidbody>();
            body.Transform.Position = new Vector3(0.5f, 3f, 4f);
            balancer = new GameObject("Hips_Balancer", root).AddComponent<Body_Balancer>();
            balancer.Body = body;
        });

        _harness.Step_Seconds(0.3f);

        Assert.True(body.Transform.Position.Y < 3f);
        // The match is exact, so the balancer has to take the position after physics has moved the
        // body in that step; one step behind would fail while the body is falling.
        Assert.Equal(body.Transform.Position, balancer.Transform.Position);
    }

    [Fact]
    public void ABodyBalancerWithoutABodySaysSoAndStaysPut()
    {
        Body_Balancer balancer = null!;
        _harness.Play(scene =>
        {
            var root = FixtureLevel.Root(scene).Transform;
            FixtureLevel.Crush_At(root, 1f);
            balancer = new GameObject("Hips_Balancer", root).AddComponent<Body_Balancer>();
            balancer.Transform.Position = new Vector3(1f, 2f, 3f);
        });

        _harness.Step(3);

        Assert.Equal(new Vector3(1f, 2f, 3f), balancer.Transform.Position);
        // Three steps but a single warning: the missing body is reported once, not in each frame.
        Assert.Equal(["Body_Balancer: 'Hips_Balancer' has no body to follow; it stays where it is."], _harness.Lines.Warnings);
    }

    [Fact]
    public void TheKKeyStartsAnAnimationThatWaitsForIt()
    {
        Animator animator = null!;
        _harness.Play(scene =>
        {
            var root = FixtureLevel.Root(scene).Transform;
            FixtureLevel.Crush_At(root, 1f);
            var set_piece = new GameObject("Set_Piece", root);
            animator = set_piece.AddComponent<Animator>();
            animator.Enabled = false;
            set_piece.AddComponent<Animation_Key_Trigger>();
        });

        // Another key goes first, to show that the animation waits for K and not for just any key.
        _harness.World.Input.FeedKey(Key.Space, true);
        _harness.Step(2);
        Assert.False(animator.Enabled);

        _harness.World.Input.FeedKey(Key.K, true);
        _harness.Step();
        Assert.True(animator.Enabled);
    }

    /// <summary>
    /// Builds a level with three empty layouts under one configurator. Finish_Sets is filled inside
    /// the callback because the first layout is picked as the level starts; the step afterwards
    /// lets that frame finish before the tests look.
    /// </summary>
    private (Level_Finish_Configurator Configurator, GameObject[] Sets) Play_With_Finish_Sets()
    {
        Level_Finish_Configurator configurator = null!;
        GameObject[] sets = [];
        _harness.Play(scene =>
        {
            var root = FixtureLevel.Root(scene).Transform;
            FixtureLevel.Crush_At(root, 1f);
            configurator = new GameObject("Finish_Sets", root).AddComponent<Level_Finish_Configurator>();
            sets = [.. Enumerable.Range(0, 3).Select(index => new GameObject($"Finish_Set_{index}", configurator.Transform))];
            configurator.Finish_Sets = sets;
        });
        _harness.Step();
        return (configurator, sets);
    }

    private static Quaternion Turn(float x, float y, float z) => EulerAngles.ToQuaternion(new Vector3(x, y, z));

    /// <summary>Within a twentieth of a degree, either way round.</summary>
    private static bool Same_Turn(Quaternion expected, Quaternion actual)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value. Rounding
        // can lift the dot just above 1, where Acos gives NaN and the comparison would fail, hence
        // the cap.
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(expected, actual)));
        // The angle between the two is twice the arc cosine of the dot. The limit is tight for
        // floats: the next value below 1 already comes out at about 0.04 degrees.
        return 2f * MathF.Acos(dot) * 180f / MathF.PI <= 0.05f;
    }
}
