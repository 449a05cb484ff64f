using Orvo.Engine.Audio;

namespace Orvo.Game;

/// <summary>
/// Level music made ahead, on a background thread, so that a level loads without the pause its song
/// takes to make (a tenth of a second and more). The game asks for the song of the level it expects
/// next as soon as it knows it; the level's build takes the song. A song is the same on whichever
/// thread it is made, so a headless run plays the same frames, only sooner. Only the songs the game
/// may load next are held (the level in play, which a try again loads once more, and the one expected
/// after it), so memory stays flat however long the game runs; when the next level is one of several
/// not drawn yet, the songs of all of them are made, one after another, until the draw is known.
/// One cache serves one game and is used from that game's thread.
/// </summary>
public sealed class Level_Music_Cache
{
    private const int Songs_Held = 2;

    private readonly Func<Level_Music_Order, AudioClip> _make;

    // What each level file asked for when it was last read, so that a level can be made ahead by name.
    private readonly Dictionary<string, Level_Music_Order> _known = new(StringComparer.Ordinal);

    // The least recently asked for first.
    private readonly List<(Level_Music_Order Order, Task<AudioClip> Song)> _songs = [];

    // The songs of the levels one of which loads next, until the game knows which.
    private readonly List<(Level_Music_Order Order, Lazy<AudioClip> Song)> _candidates = [];
    private Task _making_candidates = Task.CompletedTask;
    private int _candidate_round;

    public Level_Music_Cache()
        : this(static order => order.Build())
    {
    }

    /// <summary>A cache whose songs come from <paramref name="make"/>, called on a background thread: a test's slow or counting maker.</summary>
    public Level_Music_Cache(Func<Level_Music_Order, AudioClip> make)
    {
        _make = make;
    }

    /// <summary>
    /// Set by a host whose frames follow the wall clock (the window): there a level whose song is not
    /// made yet waits for it frame after frame, under the loading cover, so no frame stops for it. In a
    /// run stepped by fixed frames the load waits for the song within its frame, so that the run plays
    /// the same frames however fast the machine makes songs.
    /// </summary>
    public bool Real_Time { get; set; }

    /// <summary>Learns which song a level file asks for, for a later <see cref="Prepare"/> by its name.</summary>
    public void Know(string level_name, Level_File file) => _known[level_name] = Level_Music_Order.Of(level_name, file);

    /// <summary>
    /// Starts making the song of a level that may load soon, unless it is held already; a level not
    /// known has none to make. The game names here the level it knows comes next, so the songs of the
    /// other levels that might have come next are let go.
    /// </summary>
    public void Prepare(string level_name)
    {
        if (_known.TryGetValue(level_name, out var order))
        {
            Hold(order, Make_In_The_Background);
        }

        Let_Candidates_Go(static _ => true);
    }

    /// <summary>
    /// Starts making, one after another, the songs of the levels one of which loads next, when which one
    /// is drawn only as it is about to load. Those held or made already are not made again. They are
    /// kept until the game names the level that comes next (<see cref="Prepare"/>).
    /// </summary>
    public void Prepare_Any_Of(IReadOnlyCollection<string> level_names)
    {
        Let_Candidates_Go(candidate => !level_names.Contains(candidate.Level_Name));
        foreach (var level_name in level_names)
        {
            if (_known.TryGetValue(level_name, out var order) && Held_Index(order) < 0 && Candidate_Index(order) < 0)
            {
                var make = _make;
                _candidates.Add((order, new Lazy<AudioClip>(() => make(order))));
            }
        }

        var songs = _candidates.ConvertAll(static candidate => candidate.Song);
        var round = _candidate_round;
        _making_candidates = Task.Run(() => Make_In_Turn(songs, round));
    }

    /// <summary>
    /// The song for a level file as it reads now: the one made ahead, waited for if it is still being
    /// made, or, when none was asked for or the file has changed since, one made now.
    /// </summary>
    public AudioClip Take(string level_name, Level_File file)
    {
        var order = Level_Music_Order.Of(level_name, file);
        _known[level_name] = order;
        return Hold(order, order => Task.FromResult(_make(order))).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Whether the level can be built now without its frame waiting for its song: always in a run
    /// stepped by fixed frames, and in real time once the song is made. A song nobody asked for yet is
    /// started now, so that a level the game did not expect does not wait for ever.
    /// </summary>
    public bool Is_Ready(string level_name)
    {
        if (!Real_Time || !_known.TryGetValue(level_name, out var order))
        {
            return true;
        }

        return Hold(order, Make_In_The_Background).IsCompleted;
    }

    /// <summary>Whether the level's song, as its file read last, is made or being made.</summary>
    public bool Holds(string level_name) =>
        _known.TryGetValue(level_name, out var order) && (Held_Index(order) >= 0 || Candidate_Index(order) >= 0);

    /// <summary>Whether a song is still being made: what the game holds is alike from one level to the next only once none is.</summary>
    public bool Is_Making => !_making_candidates.IsCompleted || _songs.Exists(static held => !held.Song.IsCompleted);

    private Task<AudioClip> Make_In_The_Background(Level_Music_Order order) => Task.Run(() => _make(order));

    private Task<AudioClip> Hold(Level_Music_Order order, Func<Level_Music_Order, Task<AudioClip>> make)
    {
        var index = Held_Index(order);
        var song = index >= 0 ? _songs[index].Song : Candidate_Song(order) ?? make(order);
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

    /// <summary>The song of a level that is one of the candidates; one not made yet is made at once, beside whatever the turn is making.</summary>
    private Task<AudioClip>? Candidate_Song(Level_Music_Order order)
    {
        var index = Candidate_Index(order);
        if (index < 0)
        {
            return null;
        }

        var song = _candidates[index].Song;
        return song.IsValueCreated ? Task.FromResult(song.Value) : Task.Run(() => song.Value);
    }

    /// <summary>Stops the turn, which a new one takes up, and lets go of the candidates that match.</summary>
    private void Let_Candidates_Go(Predicate<Level_Music_Order> which)
    {
        _candidates.RemoveAll(candidate => which(candidate.Order));
        Interlocked.Increment(ref _candidate_round);
    }

    private void Make_In_Turn(List<Lazy<AudioClip>> songs, int round)
    {
        foreach (var song in songs)
        {
            if (Volatile.Read(ref _candidate_round) != round)
            {
                return;
            }

            try
            {
                _ = song.Value;
            }
            catch (Exception)
            {
                // The song keeps what went wrong and throws it again where it is taken, on the game's thread.
            }
        }
    }

    private int Held_Index(Level_Music_Order order) => _songs.FindIndex(held => held.Order == order);

    private int Candidate_Index(Level_Music_Order order) => _candidates.FindIndex(candidate => candidate.Order == order);
}
