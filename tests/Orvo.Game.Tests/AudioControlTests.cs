/*
 * Checks through a built game which sounds and haptic patterns the audio control lets through. The
 * tests call the static `Orvo.Audio_Control`, so a game has to be built before `Source` or any
 * play call can work. Sound results are read from the matching `AudioSource`, haptic results from
 * the patterns recorded in `game.Haptics_Played`.
 */
using Orvo.Engine.Audio;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests;

public sealed class AudioControlTests
{
    /// <summary>
    /// Takes the first source with that name and throws when there is none, so a misspelt name
    /// fails the test at once.
    /// </summary>
    private static AudioSource Source(string name) => Orvo.Audio_Control.Audio_Sources.First(source => source.Name == name);

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Each_switch_silences_only_its_own_kind(bool sfx_on, bool haptics_on)
    {
        var game = new GameBuilder().Build();
        game.Step();
        var audio = Orvo.Audio_Control;
        audio.Set_SFX_On(sfx_on);
        audio.Set_Haptics_On(haptics_on);
        audio.Set_Music_On(false);

        audio.Play_Success();
        audio.Play_Fail();
        audio.Play("Crush_01", 0.1f);
        audio.Play_Haptic_Success();
        audio.Play_Haptic_Step();
        audio.Play_Haptic_Failure();
        audio.Play_Haptic_Heavy();
        audio.Play_Haptic_Medium();

        Assert.All(new[] { "Applause_01", "Fail", "Crush_01" }, name => Assert.Equal(sfx_on, Source(name).IsPlaying));
        // Five haptic calls leave three patterns. Medium_Impact stands between Success and
        // Failure, so it comes from the step call, and the heavy and medium calls add nothing.
        Haptics.e_Pattern[] expected = haptics_on ? [Haptics.e_Pattern.Success, Haptics.e_Pattern.Medium_Impact, Haptics.e_Pattern.Failure] : [];
        Assert.Equal(expected, game.Haptics_Played.Played);
    }

    [Fact]
    public void A_random_pitch_stays_on_the_source_for_the_next_plain_play()
    {
        var game = new GameBuilder().Build();
        game.Step();

        Orvo.Audio_Control.Play("Crush_01", 0.2f);
        var pitch = Source("Crush_01").Pitch;
        Orvo.Audio_Control.Play("Crush_01");

        Assert.InRange(pitch, 0.8f, 1.2f);
        // Without this check the last assertion would also pass if the pitch had never moved from
        // 1.
        Assert.NotEqual(1f, pitch);
        Assert.Equal(pitch, Source("Crush_01").Pitch);
    }

    [Fact]
    public void Only_sources_active_at_creation_can_be_played_and_an_unknown_name_plays_nothing()
    {
        var game = new GameBuilder().Build();
        var audio_object = Orvo.Audio_Control.GameObject;
        // Added after Build but before the first step, which shows that the list of sources is
        // already settled by then.
        var late = new GameObject("Late_Sound", audio_object.Transform).AddComponent<AudioSource>();
        late.Clip = new AudioClip("Tick", new float[441], 1, 44100);
        game.Step();

        Orvo.Audio_Control.Play("Late_Sound");
        Orvo.Audio_Control.Play("No_Such_Sound");
        Orvo.Audio_Control.Play("No_Such_Sound", 0.5f);

        Assert.False(late.IsPlaying);
        Assert.DoesNotContain(late, Orvo.Audio_Control.Audio_Sources);
        Assert.Contains(Orvo.Audio_Control.Audio_Sources, source => source.Name == "Menu_Click");
        Assert.Empty(game.Log.Warnings);
    }

    [Fact]
    public void The_continuous_haptic_runs_until_stopped_and_plays_nothing()
    {
        var game = new GameBuilder().Build();
        game.Step();

        Orvo.Audio_Control.Play_Haptic_Continuous();
        game.Step_Seconds(0.5f);
        // Counted while the haptic runs, so that stopping it must end exactly one routine and
        // leave the others going.
        var running = game.World.Routines.RunningCount;
        Orvo.Audio_Control.Stop_Haptic_Continuous();
        game.Step_Seconds(0.2f);

        Assert.Empty(game.Haptics_Played.Played);
        Assert.Equal(running - 1, game.World.Routines.RunningCount);
    }
}
