using Orvo.Engine.Core;
using Orvo.Engine.Ui;
using State = Orvo.Game.Bonus_Level_List.e_Item_State;

namespace Orvo.Game;

/// <summary>
/// The game's own content: the level files of the level folder in two orders, and three bonus level
/// lists. A file whose name starts with "bonus_" is a bonus level: it plays only in the lists that
/// name it. Every other file is a regular level. Cohort 0 plays them in the order of their names.
/// Cohort 1 tries a steeper order: the first two levels, which teach the tap and the swipe, stay
/// first, and each later pair is swapped, so a harder level comes sooner.
/// </summary>
public static class Shipped_Content
{
    public const string Bonus_Prefix = "bonus_";

    // The levels that teach the two moves every later level needs.
    private const int Lesson_Count = 2;

    private static readonly Bonus_List_Design[] Bonus_Lists =
    [
        new("Candy Rush", ["bonus_candy_1", "bonus_candy_2", "bonus_candy_3"], State.Buyable, 3, Sprite.Ticket),
        new("Night Parade", ["bonus_night_1", "bonus_night_2", "bonus_night_3"], State.RV_Locked, 0, Sprite.Play),
        new("Coming Soon", [], State.Coming_Soon, 0, Sprite.Lock),
    ];

    public static bool Is_Bonus_Level(string level) => level.StartsWith(Bonus_Prefix, StringComparison.Ordinal);

    /// <summary>
    /// Makes every level file loadable and returns the content built on them; no level at all when the
    /// folder holds none. The levels take their songs through <paramref name="music"/>, a new cache unless
    /// one is given (a test's, whose songs come slowly).
    /// </summary>
    public static Game_Content Register(World world, string level_folder, Level_Music_Cache? music = null)
    {
        music ??= new Level_Music_Cache();
        var playable = Level_Files.Register_All(world, level_folder, music);
        var regular = playable.FindAll(static level => !Is_Bonus_Level(level));
        var bonus_set = Playable_Bonus_Lists(world, playable);
        return new Game_Content([regular, Steeper_Start(regular)], [bonus_set, bonus_set])
        {
            Music = music,
            Catalogue = Shop_Catalogue_File.Read(Shop_Catalogue_File.Path_Beside(level_folder), world.Log),
            Refused_Levels = Level_Files.Names_In(level_folder).FindAll(level => !playable.Contains(level)),
            Unlisted_Bonus_Levels = playable.FindAll(level => Is_Bonus_Level(level) && !bonus_set.Any(list => list.Levels.Contains(level))),
        };
    }

    /// <summary>
    /// Makes the levels of content already surveyed loadable in another world, without reading the files
    /// again: what was wrong with them has been said once.
    /// </summary>
    public static void Register_Again(World world, string level_folder, Game_Content content)
    {
        foreach (var level in content.All_Levels.Concat(content.Unlisted_Bonus_Levels))
        {
            Level_Files.Register(world, level_folder, level, content.Music);
        }
    }

    private static List<string> Steeper_Start(List<string> levels)
    {
        var order = new List<string>(levels);
        for (var i = Lesson_Count; i + 1 < order.Count; i += 2)
        {
            (order[i], order[i + 1]) = (order[i + 1], order[i]);
        }

        return order;
    }

    /// <summary>A bonus level whose file is gone would leave the game waiting for a scene that never loads.</summary>
    private static List<Bonus_List_Design> Playable_Bonus_Lists(World world, List<string> playable_levels)
    {
        var lists = new List<Bonus_List_Design>();
        foreach (var list in Bonus_Lists)
        {
            var playable = new List<string>();
            foreach (var level in list.Levels)
            {
                if (playable_levels.Contains(level))
                {
                    playable.Add(level);
                }
                else
                {
                    world.Log.Warning($"Shipped_Content: the bonus list '{list.Name}' names the level '{level}', which has no level file; it is left out of the list.");
                }
            }

            lists.Add(list with { Levels = playable });
        }

        return lists;
    }
}
