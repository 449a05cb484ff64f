/*
 * Checks when an audio source starts, stops or declines to play, and how its setters treat values
 * out of range. Tests change a source between steps, then look at three things: its own state, the
 * recorded samples and the warnings the world collected. Sources are built either directly, which
 * makes them live at once, or inside a Construct scope, where settings can be made before the
 * source is enabled. The two switch helpers at the end turn the named cases into calls.
 */
using Orvo.Engine.Audio;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Tests.Audio;

/// <summary>When a source may play and what it does with values that make no sense.</summary>
public class AudioSourceStateTests
{
    /// <summary>
    /// These strings are also the case labels in SwitchOff and SwitchOn, so a new way needs a case
    /// in both. A name SwitchOff does not know destroys the object.
    /// </summary>
    public static TheoryData<string> WaysToSwitchOff => ["disable the source", "deactivate its object", "deactivate its parent", "destroy its object"];

    [Theory]
    [MemberData(nameof(WaysToSwitchOff))]
    public void A_source_switched_off_stops_and_stays_stopped_when_switched_back_on(string way)
    {
        var rig = new AudioRig();
        var parent = rig.World.Create("Parent");
        var source = rig.World.Create("Speaker", parent.Transform).AddComponent<AudioSource>();
        source.Clip = TestClips.Constant(0.5f, 1f);
        source.Play();
        rig.World.Step(5);

        SwitchOff(way, source, parent);
        rig.World.Step(5);
        SwitchOn(way, source, parent);
        rig.World.Step(5);

        // Switching back on must not resume the sound: this source has not been told to play on
        // awake. For the destroyed object nothing is switched back on, and its state is still
        // read.
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // Skips the first five steps of 800 frames, when the source was playing; all that follows
        // must be silent.
        Assert.All(rig.Left[(5 * 800)..], sample => Assert.Equal(0f, sample));
    }

    /// <summary>
    /// Each row breaks one condition and leaves the others met, so the single warning can be
    /// matched to its cause. An inactive object and a disabled source share one text.
    /// </summary>
    [Theory]
    [InlineData("its object is inactive", "cannot play: it is not enabled on an active object")]
    [InlineData("it is disabled", "cannot play: it is not enabled on an active object")]
    [InlineData("it has no clip", "has no clip to play")]
    public void Play_on_a_source_that_cannot_play_warns_and_plays_nothing(string reason, string warning)
    {
        var rig = new AudioRig();
        var source = rig.World.Create("Speaker").AddComponent<AudioSource>();
        source.Clip = reason == "it has no clip" ? null : TestClips.Constant(0.5f, 1f);
        source.GameObject.SetActive(reason != "its object is inactive");
        source.Enabled = reason != "it is disabled";

        source.Play();
        rig.World.Step();

        Assert.False(source.IsPlaying);
        Assert.Equal($"AudioSource on 'Speaker' {warning}", Assert.Single(rig.World.Lines.Warnings));
        Assert.All(rig.Left, sample => Assert.Equal(0f, sample));
    }

    /// <summary>
    /// Play is called while the scope is open, and the object is inactive before the scope closes.
    /// The request must not survive as a sound that nobody can stop.
    /// </summary>
    [Fact]
    public void A_source_still_being_built_plays_nothing_until_it_is_enabled_so_deactivating_it_then_leaves_nothing_playing()
    {
        var rig = new AudioRig();
        // Declared outside the scope because the source is checked after construction has ended.
        AudioSource source;
        using (rig.World.World.Construct())
        {
            source = rig.Source(TestClips.Constant(0.5f, 1f));
            source.Play();
            source.GameObject.SetActive(false);
        }

        rig.World.Step(3);

        Assert.False(source.IsPlaying);
        Assert.All(rig.Left, sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void Play_on_awake_plays_from_the_start_each_time_the_source_is_enabled()
    {
        var rig = new AudioRig();
        AudioSource source;
        using (rig.World.World.Construct())
        {
            source = rig.Source(TestClips.Constant(0.5f, 1f));
            // Set before the scope closes, so it is in place when the source is first enabled; no
            // test line calls Play.
            source.PlayOnAwake = true;
        }

        rig.World.Step(6);
        Assert.True(source.IsPlaying);

        // Six steps have moved the source to 0.1 s, so a time of 0 after the toggle shows a fresh
        // start, not a resume. No step is needed for it.
        source.Enabled = false;
        source.Enabled = true;

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Changing_the_clip_stops_the_source()
    {
        var rig = new AudioRig();
        var source = rig.Play(TestClips.Constant(0.5f, 1f));
        rig.World.Step(5);

        // The new clip has another level, yet the step after the change must record neither 0.5
        // nor 0.25 but silence.
        source.Clip = TestClips.Constant(0.25f, 1f);
        rig.World.Step();

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.All(rig.Left[^800..], sample => Assert.Equal(0f, sample));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_pitch_that_is_not_above_zero_is_refused_with_a_warning(float pitch)
    {
        var rig = new AudioRig();
        var source = rig.Source(TestClips.Constant(0.5f, 1f));
        // An unusual value set first tells a refused setting, which keeps it, from one that falls
        // back to a standard pitch.
        source.Pitch = 1.25f;

        source.Pitch = pitch;

        Assert.Equal(1.25f, source.Pitch);
        Assert.Contains("stays at 1.25", Assert.Single(rig.World.Lines.Warnings));
    }

    /// <summary>
    /// Numbers out of range are clamped without a word: 1.5 becomes 1 and -0.5 becomes 0. NaN
    /// cannot be clamped, so the earlier 0.5 stays and a warning is written.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f, false)]
    [InlineData(-0.5f, 0f, false)]
    [InlineData(float.NaN, 0.5f, true)]
    public void A_volume_outside_zero_to_one_is_brought_inside_and_one_that_is_not_a_number_is_refused(float volume, float expected, bool warns)
    {
        var rig = new AudioRig();
        var source = rig.Source(TestClips.Constant(0.5f, 1f));
        source.Volume = 0.5f;

        source.Volume = volume;

        Assert.Equal(expected, source.Volume);
        Assert.Equal(warns, rig.World.Lines.Warnings.Any());
    }

    /// <summary>
    /// The source stands at 0.5 s of a 2 s clip when the time is set. Unlike a volume, NaN does not
    /// keep the old value but goes to 0, and clamping a time does warn.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 2f)]
    [InlineData(float.NaN, 0f)]
    public void A_time_outside_the_clip_warns_and_is_brought_inside_it(float time, float expected)
    {
        var rig = new AudioRig();
        var source = rig.Play(TestClips.Constant(0.5f, 2f));
        rig.World.Step(30);

        source.Time = time;

        Assert.Equal(expected, source.Time);
        Assert.Contains("outside its clip 'Constant' of 2 s", Assert.Single(rig.World.Lines.Warnings));
    }

    /// <summary>
    /// The default case stands for destroying the object, the one way that SwitchOn has no
    /// counterpart for.
    /// </summary>
    private static void SwitchOff(string way, AudioSource source, GameObject parent)
    {
        switch (way)
        {
            case "disable the source":
                source.Enabled = false;
                break;
            case "deactivate its object":
                source.GameObject.SetActive(false);
                break;
            case "deactivate its parent":
                parent.SetActive(false);
                break;
            default:
                source.GameObject.Destroy();
                break;
        }
    }

    private static void SwitchOn(string way, AudioSource source, GameObject parent)
    {
        switch (way)
        {
            case "disable the source":
                source.Enabled = true;
                break;
            case "deactivate its object":
                source.GameObject.SetActive(true);
                break;
            case "deactivate its parent":
                parent.SetActive(true);
                break;
        }
    }
}
