using Orvo.Engine.Audio;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The game's sound effects, synthesised when the main scene is built: one audio source per effect,
/// on its own object named as the game plays it, below the object that plays them by name.
/// </summary>
public static class Sound_Effects
{
    private static readonly (string Name, Func<AudioClip> Recipe)[] Recipes =
    [
        ("Applause_01", Level_Sound_Recipes.Applause_01),
        ("Fail", Level_Sound_Recipes.Fail),
        ("Menu_Click", Menu_Sound_Recipes.Menu_Click),
        ("Buy_Item", Menu_Sound_Recipes.Buy_Item),
        ("New_Item", Menu_Sound_Recipes.New_Item),
        ("Foot_Step", Level_Sound_Recipes.Foot_Step),
        ("Small_Coin", Level_Sound_Recipes.Small_Coin),
        ("Coin_Collect", Menu_Sound_Recipes.Coin_Collect),
        ("Crush_Coin", Level_Sound_Recipes.Crush_Coin),
        ("Airplane_02", Menu_Sound_Recipes.Airplane_02),
        ("Sprinkle_02", Level_Sound_Recipes.Sprinkle_02),
        ("Crush_01", Level_Sound_Recipes.Crush_01),
        ("Bell_01", Level_Sound_Recipes.Bell_01),
        ("Splash_01", Level_Sound_Recipes.Splash_01),
    ];

    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var (name, _) in Recipes)
            {
                yield return name;
            }
        }
    }

    /// <summary>One object per effect below the parent, each with an audio source holding the effect's clip.</summary>
    public static void Build_Sources(Transform parent)
    {
        // Each recipe makes its clip from nothing but itself, so they are made side by side: the main
        // scene, and with it the game's start, waits for the longest of them rather than for all.
        var clips = new AudioClip[Recipes.Length];
        Parallel.For(0, Recipes.Length, i => clips[i] = Recipes[i].Recipe());
        for (var i = 0; i < Recipes.Length; i++)
        {
            new GameObject(Recipes[i].Name, parent).AddComponent<AudioSource>().Clip = clips[i];
        }
    }
}
