namespace Orvo.Game;

/// <summary>
/// What the main scene is filled with: the regular level orders, one per cohort of the remote
/// configuration, the set of bonus level lists that goes with each order, and the cache through
/// which the levels take their music.
/// </summary>
public sealed record Game_Content(
    IReadOnlyList<IReadOnlyList<string>> Level_Lists,
    IReadOnlyList<IReadOnlyList<Bonus_List_Design>> Bonus_Sets)
{
    /// <summary>The one cache of the run, shared by the level files' builds and the game that asks for songs ahead.</summary>
    public Level_Music_Cache Music { get; init; } = new();

    /// <summary>What the shop sells; an empty shop unless the content has a catalogue.</summary>
    public Shop_Catalogue Catalogue { get; init; } = Shop_Catalogue.Empty;

    /// <summary>The level files with mistakes, which no list plays: a check of the levels fails on them.</summary>
    public IReadOnlyList<string> Refused_Levels { get; init; } = [];

    /// <summary>Bonus level files that can be played but that no bonus list names, so the game never plays them.</summary>
    public IReadOnlyList<string> Unlisted_Bonus_Levels { get; init; } = [];

    /// <summary>Every level that some list plays, each once: the regular levels in the first order, then the bonus levels list by list.</summary>
    public IReadOnlyList<string> All_Levels
    {
        get
        {
            var levels = new List<string>();
            foreach (var order in Level_Lists)
            {
                Add_New(levels, order);
            }

            foreach (var set in Bonus_Sets)
            {
                foreach (var list in set)
                {
                    Add_New(levels, list.Levels);
                }
            }

            return levels;
        }
    }

    private static void Add_New(List<string> levels, IReadOnlyList<string> more)
    {
        foreach (var level in more)
        {
            if (!levels.Contains(level))
            {
                levels.Add(level);
            }
        }
    }
}
