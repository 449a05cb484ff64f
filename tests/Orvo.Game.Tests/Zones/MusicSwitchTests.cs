using Orvo.Engine.Audio;
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Zones;

/// <summary>
/// The settings' MUSIC switch in the composed game: off, the level's music goes silent in the mix at
/// once and stays silent in the next run, while it plays on muted and the effects still sound.
/// </summary>
public sealed class MusicSwitchTests
{
    private const string Can_Ahead = """{ "prefab": "can", "z": 4, "coins": 5 }, { "prefab": "wall", "z": 30 }""";

    // The click of the switch itself, and a frame more.
    private const float Click = 0.1f;

    // The frame a can is crushed in mixes its sound.
    private const float One_Frame = 1f / 60f;

    [Fact]
    public void SwitchedOffDuringALevelTheMusicIsSilentAtOnceWhileItPlaysOnAndTheEffectsSound()
    {
        var game = FileLevel.Play(Can_Ahead, tempo: 72f, track_length: 40f);
        var mix = new Heard_Mix(game);
        var music = Music_Source();
        game.Tap_To_Start();
        game.Step_Seconds(1.5f);
        Assert.True(mix.Peak(mix.Now - mix.Frames_In(1f), 1f) > 0.05f, "the music was not heard before the switch");

        game.Press("Game_Screen", "Settings_Button");
        var switched = mix.Now;
        Assert.True(game.Ui.Settings_Popup.GameObject.ActiveInHierarchy, "the settings did not open");
        game.Press("Settings_Popup", "Music_Button");
        Assert.False(Orvo.Audio_Control.Music_On);
        Assert.True(music.Mute);
        game.Press("Settings_Popup", "Close_Button");
        var closed = mix.Now;
        var can = Orvo.Level_Control!.Crush_Objects.First(crush => crush.Name != "Wall");
        game.Step_Until(() => can.Crushed, max_seconds: 10f);
        var crushed = mix.Now;
        game.Step_Seconds(0.5f);

        Assert.InRange(mix.Peak(switched + mix.Frames_In(Click), ((closed - switched) / 44100f) - Click), 0f, Heard_Mix.Silence);
        Assert.InRange(mix.Peak(closed + mix.Frames_In(Click), ((crushed - closed) / 44100f) - Click - One_Frame), 0f, Heard_Mix.Silence);
        Assert.True(mix.Peak(crushed, 0.3f) > 0.05f, "the crushed can was not heard");
        Assert.True(music.IsPlaying && music.Mute);
        Assert.Equal(0, game.Game.Store.GetInt(Saved_Keys.Settings_Music_On, Saved_Keys.Switch_On));
    }

    [Fact]
    public void AfterARestartTheMusicStartsSilentAndSwitchingItOnBringsItBackAtOnce()
    {
        var store = new MemoryKeyValueStore(new Log());
        var first = FileLevel.Play(Can_Ahead, tempo: 72f, track_length: 40f, game: builder => builder.Store(store));

        // Until the walk starts, the start area over the whole screen takes every touch.
        first.Tap_To_Start();
        first.Press("Game_Screen", "Settings_Button");
        first.Press("Settings_Popup", "Music_Button");
        first.Press("Settings_Popup", "Close_Button");
        Assert.Equal(0, store.GetInt(Saved_Keys.Settings_Music_On, Saved_Keys.Switch_On));

        var next = FileLevel.Play(Can_Ahead, tempo: 72f, track_length: 40f, game: builder => builder.Store(store));
        var mix = new Heard_Mix(next);
        var music = Music_Source();
        Assert.False(Orvo.Audio_Control.Music_On);
        Assert.True(music.Mute);
        next.Tap_To_Start();
        var tapped = mix.Now;
        next.Step_Seconds(2f);
        Assert.True(music.IsPlaying, "the music did not start");
        Assert.InRange(mix.Peak(tapped, 2f), 0f, Heard_Mix.Silence);

        next.Press("Game_Screen", "Settings_Button");
        next.Press("Settings_Popup", "Music_Button");
        var switched_on = mix.Now;
        next.Step_Seconds(1f);

        Assert.True(mix.Peak(switched_on + mix.Frames_In(Click), 0.9f) > 0.05f, "the music did not come back");
    }

    private static AudioSource Music_Source() => Orvo.Level_Control!.Transform.FindDeep("Music")!.GameObject.GetComponent<AudioSource>()!;
}
