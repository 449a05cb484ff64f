using Orvo.Engine.Audio;

namespace Orvo.Game;

/// <summary>Everything a level's song is made from: two orders that are equal make the same song.</summary>
public readonly record struct Level_Music_Order(string Level_Name, float Tempo, int Seed, float Track_Length)
{
    /// <summary>The song a level file asks for as it reads now.</summary>
    public static Level_Music_Order Of(string level_name, Level_File file) =>
        new(level_name, file.Tempo, Level_Walk_Builder.Music_Seed(level_name), file.Track_Length);

    public AudioClip Build() => Level_Music.Build(Level_Name, Tempo, Seed, Track_Length);
}
