using Orvo.Engine.Audio;

namespace Orvo.Game;

/// <summary>
/// Level music made ahead, on a background thread, so that a level loads without the pause its song
/// takes to make (a tenth of a second and more). The game asks for the song of the level it expects
/// next as soon as it knows it; the level's build takes the song, waiting only for what is not made
/// yet. A song is the same on whichever thread it is made, so a headless run plays the same frames,
/// only sooner. Only the songs the game may load next are held (the level in play, which a try again
/// loads once more, and the one expected after it), so memory stays flat however long the game runs.
/// One cache serves one game and is used from that game's thread.
/// </summary>
public sealed class Level_Music_Cache
{
    private const int Songs_Held = 2;

    // What each level file asked for when it was last read, so that a level can be made ahead by name.
    private readonly Dictionary<string, Level_Music_Order> _known = new(StringComparer.Ordinal);

    // The least recently asked for first.
    private readonly List<(Level_Music_Order Order, Task<AudioClip> Song)> _songs = [];

    /// <summary>Learns which song a level file asks for, for a later <see cref="Prepare"/> by its name.</summary>
    public void Know(string level_name, Level_File file) => _known[level_name] = Level_Music_Order.Of(level_name, file);

    /// <summary>Starts making the song of a level that may load soon, unless it is held already; a level not known has none to make.</summary>
    public void Prepare(string level_name)
    {
        if (_known.TryGetValue(level_name, out var order))
        {
            Hold(order, static order => Task.Run(order.Build));
        }
    }

    /// <summary>
    /// The song for a level file as it reads now: the one made ahead, waited for if it is still being
    /// made, or, when none was asked for or the file has changed since, one made now.
    /// </summary>
    public AudioClip Take(string level_name, Level_File file)
    {
        var order = Level_Music_Order.Of(level_name, file);
        _known[level_name] = order;
        return Hold(order, static order => Task.FromResult(order.Build())).GetAwaiter().GetResult();
    }

    /// <summary>Whether the level's song, as its file read last, is made or being made.</summary>
    public bool Holds(string level_name) =>
        _known.TryGetValue(level_name, out var order) && _songs.Exists(held => held.Order == order);

    /// <summary>Whether a song is still being made: what the game holds is alike from one level to the next only once none is.</summary>
    public bool Is_Making => _songs.Exists(static held => !held.Song.IsCompleted);

    private Task<AudioClip> Hold(Level_Music_Order order, Func<Level_Music_Order, Task<AudioClip>> make)
    {
        var index = _songs.FindIndex(held => held.Order == order);
        var song = index >= 0 ? _songs[index].Song : make(order);
        if (index >= 0)
        {
            _songs.RemoveAt(index);
        }

        _songs.Add((order, song));
        if (_songs.Count > Songs_Held)
        {
            _songs.RemoveAt(0);
        }

        return song;
    }
}
