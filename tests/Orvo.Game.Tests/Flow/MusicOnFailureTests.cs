using Orvo.Engine.Audio;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Flow;

/// <summary>
/// The level's music when the walker stomps a bad object, in the composed game: it fades out under
/// the fail screen and the ad, and a revived level plays it on from where it was, with the walk on
/// its beat.
/// </summary>
public sealed class MusicOnFailureTests
{
    private const float Tempo = 100f;

    // A bad box on the walked lane some six seconds in, and nothing else that sounds before it.
    private const string Bad_Box_Ahead = """{ "prefab": "box", "z": 6, "fail": true }, { "prefab": "wall", "z": 30 }""";

    [Fact]
    public void AfterAFailureTheMusicIsSilentWithinASecondAndARevivePlaysItOnFromWhereItWasOnTheBeat()
    {
        var game = FileLevel.Play(Bad_Box_Ahead, Tempo, track_length: 40f, game: builder => builder.TestNetwork());
        Orvo.Audio_Control.SFX_On = false;
        game.Mute_Music_Between_Levels();
        var mix = new Heard_Mix(game);
        var music = Orvo.Level_Control!.Transform.FindDeep("Music")!.GameObject.GetComponent<AudioSource>()!;
        var walk = Orvo.Level_Control!.Transform.FindDeep("Character")!.GameObject.GetComponent<AnimController>()!.GetAnimator;
        game.Walk_To_The_End();
        Assert.True(game.Ui.Level_Failed_Screen.GameObject.ActiveInHierarchy);
        var failed_at = music.Time;
        var failed = mix.Now;

        game.Step_Seconds(3f);
        game.Press("Level_Failed_Screen", "Revive_Button");
        game.Step_Until(() => game.Game.Playing, max_seconds: 10f);
        var revived = mix.Now;
        Assert.True(mix.Peak(failed, 0.2f) > 0.05f, "the music stopped short instead of fading out");
        Assert.InRange(mix.Peak(failed + mix.Frames_In(1.05f), (revived - failed) / 44100f - 1.05f), 0f, Heard_Mix.Silence);

        game.Tap_To_Start();
        var walked_on = mix.Now;
        game.Step_Seconds(3f);

        Assert.True(mix.Peak(walked_on, 0.5f) > 0.05f, "the revived level's music was not heard");
        Assert.InRange(music.Time - failed_at, 3f - 0.1f, 3f + 0.1f);
        var steps = walk.GetCurrentStateInfo(AnimController.MiddleLayer).NormalizedTime;
        var beats = music.HeardTime * Tempo / 60f;
        Assert.InRange(beats - steps, 0f, (2f / 60f) * Tempo / 60f);
    }
}
