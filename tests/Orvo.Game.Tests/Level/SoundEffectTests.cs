/*
 * Checks the game's sound effects against a list of names: that playing a name starts a source
 * without a warning, and that its clip keeps within bounds of length and loudness. The first test
 * goes through the static Audio_Control after building a harness, while the second reads clips
 * from sources built once in a bare world.
 */
using Orvo.Engine.Audio;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Level.Fixtures;

namespace Orvo.Game.Tests.Level;

public sealed class SoundEffectTests
{
    // The names the game plays, as its sound table gives them.
    public static TheoryData<string> Played_Names =>
    [
        "Applause_01", "Fail", "Menu_Click", "Buy_Item", "New_Item", "Foot_Step", "Small_Coin",
        "Coin_Collect", "Crush_Coin", "Airplane_02", "Sprinkle_02", "Crush_01", "Bell_01", "Splash_01",
    ];

    [Theory]
    [MemberData(nameof(Played_Names))]
    public void EverySoundTheGamePlaysByNameIsThere(string name)
    {
        var harness = new LevelHarness();

        Orvo.Audio_Control.Play(name);

        Assert.True(harness.Is_Playing(name));
        Assert.Empty(harness.Lines.Warnings);
    }

    [Theory]
    [MemberData(nameof(Played_Names))]
    public void EverySoundIsShortAndAudibleAndWellBelowClipping(string name)
    {
        var clip = Clips.Value[name];

        // A clip of silence peaks at 0 and fails the lower bound on loudness.
        Assert.InRange(clip.Length, 0.03f, 2.5f);
        Assert.InRange(Peak(clip), 0.15f, 0.75f);
    }

    /// <summary>
    /// Lazy builds the clips on first use and shares them between the theory's cases, which only
    /// read them.
    /// </summary>
    private static readonly Lazy<Dictionary<string, AudioClip>> Clips = new(Build_Clips);

    private static Dictionary<string, AudioClip> Build_Clips()
    {
        var clips = new Dictionary<string, AudioClip>();
        new World().Scenes.CreateMainScene("Sounds", scene =>
        {
            var parent = new GameObject("Sounds", scene);
            Sound_Effects.Build_Sources(parent.Transform);
            foreach (var source in parent.GetComponentsInChildren<AudioSource>())
            {
                // Clips are keyed by their source's name, and Add throws if two sources share one.
                clips.Add(source.Name, source.Clip!);
            }
        });
        return clips;
    }

    /// <summary>
    /// Samples swing to both sides of zero, so the peak is taken from absolute values: -0.6 counts
    /// as louder than 0.5. A clip without samples gives 0.
    /// </summary>
    private static float Peak(AudioClip clip)
    {
        var peak = 0f;
        foreach (var sample in clip.Samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }
}
