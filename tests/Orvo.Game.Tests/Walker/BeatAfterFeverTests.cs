using Orvo.Engine.Audio;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Walker;

/// <summary>
/// A level with a fever band, read from its file and walked in the composed game: skating runs at
/// triple speed, off the beat; after it the walk comes back to the level's tempo and its steps land
/// on the music's beats again, as heard.
/// </summary>
public sealed class BeatAfterFeverTests
{
    // A step ends within the frame it is shown in, and the walk counts as on the beat within a frame of it.
    private const double On_The_Beat = 2.0 / 60.0 + 1e-3;

    [Theory]
    [InlineData(72f)]
    [InlineData(88f)]
    [InlineData(114f)]
    [InlineData(136f)]
    public void AfterFeverTheStepsLandOnTheBeatsOfTheHeardMusicAndTheCameraKeepsWithTheWalker(float tempo)
    {
        var game = FileLevel.Play("""{ "prefab": "fever", "z": 8, "length": 6 }, { "prefab": "wall", "z": 58 }""", tempo, track_length: 60f);
        game.World.Audio.Output = new RecordingAudioOutput(44100);
        var level = Orvo.Level_Control!.Transform;
        var walker = level.FindDeep("Character")!;
        var anim = walker.GameObject.GetComponent<AnimController>()!;
        var music = level.FindDeep("Music")!.GameObject.GetComponent<MusicController>()!;
        var rig = game.Player.Camera_Target!.Transform;
        var steps = new List<double>();
        AnimController.OnStepCompleted.Add(() => steps.Add(music.HeardTime!.Value * tempo / 60.0));

        game.Tap_To_Start();
        game.Step_Until(() => anim.GetAnimator.Speed == 3f, max_seconds: 20f);
        game.Step_Until(() => anim.GetAnimator.Speed != 3f, max_seconds: 20f);
        Assert.Equal(tempo / 72f, anim.GetAnimator.Speed);

        // Four beats to catch the beat up, then as many to count.
        game.Step_Seconds(4f * 60f / tempo);
        steps.Clear();
        var walker_from = walker.Position.Z;
        var rig_from = rig.Position.Z;
        game.Step_Seconds(12f * 60f / tempo);

        Assert.InRange(steps.Count, 11, 12);
        Assert.All(steps, beat => Assert.InRange(Math.Abs(beat - Math.Round(beat)) * 60.0 / tempo, 0.0, On_The_Beat));
        Assert.Equal(0.6f * 12f, walker.Position.Z - walker_from, 1);
        Assert.Equal(walker.Position.Z - walker_from, rig.Position.Z - rig_from, 1);
    }
}
