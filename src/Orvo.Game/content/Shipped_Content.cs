using Orvo.Engine.Core;
using Orvo.Engine.Ui;
using State = Orvo.Game.Bonus_Level_List.e_Item_State;

namespace Orvo.Game;

/// <summary>
/// The game's own content: every level file of the level folder, in two orders, and three bonus
/// level lists. Cohort 0 plays the files in the order of their names. Cohort 1 tries a steeper start:
/// the first level stays first and each later pair is swapped, so a harder level comes sooner.
/// </summary>
public static class Shipped_Content
{
    private static readonly Bonus_List_Design[] Bonus_Lists =
    [
        new("Candy Rush", ["level_02", "level_04"], State.Buyable, 3, Sprite.Ticket),
        new("Night Parade", ["level_03", "level_05"], State.RV_Locked, 0, Sprite.Play),
        new("Coming Soon", [], State.Coming_Soon, 0, Sprite.Lock),
    ];

    /// <summary>Makes every level file loadable and returns the content built on them; no level at all when the folder holds none.</summary>
    public static Game_Content Register(World world, string level_folder)
    {
        var levels = Level_Files.Register_All(world, level_folder);
        var bonus_set = Playable_Bonus_Lists(world, levels);
        return new Game_Content([levels, Steeper_Start(levels)], [bonus_set, bonus_set]);
    }

    private static List<string> Steeper_Start(List<string> levels)
    {
        var order = new List<string>(levels);
        for (var i = 1; i + 1 < order.Count; i += 2)
        {
            (order[i], order[i + 1]) = (order[i + 1], order[i]);
        }

        return order;
    }

    /// <summary>A bonus level whose file is gone would leave the game waiting for a scene that never loads.</summary>
    private static List<Bonus_List_Design> Playable_Bonus_Lists(World world, List<string> levels)
    {
        var lists = new List<Bonus_List_Design>();
        foreach (var list in Bonus_Lists)
        {
            var playable = new List<string>();
            foreach (var level in list.Levels)
            {
                if (levels.Contains(level))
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
