/*
 * Builds one Game_Control object from the setup and hangs the level lists and bonus sets under it
 * as child objects. Build makes the regular lists itself and calls Bonus_Set once per set of
 * designs; both append in content order.
 */
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The game state with the store it saves to, a level list per order and a bonus set per order, below it.</summary>
public static class Game_Control_Builder
{
    public static Game_Control Build(Scene scene, Main_Scene_Setup setup)
    {
        var holder = new GameObject("Game_Control", scene);
        var game = holder.AddComponent<Game_Control>();
        game.Store = setup.Store;
        game.Level_Music = setup.Content.Music;
        // Position is the only link between an order and its bonus set: Level_Lists[1] goes with
        // Bonus_Levels[1], so neither loop may skip or reorder entries.
        foreach (var levels in setup.Content.Level_Lists)
        {
            var list = new GameObject("Level_List", holder.Transform).AddComponent<Level_List>();
            list.Levels = [.. levels];
            game.Level_Lists.Add(list);
        }

        foreach (var set in setup.Content.Bonus_Sets)
        {
            game.Bonus_Levels.Add(Bonus_Set(holder.Transform, set));
        }

        return game;
    }

    private static Bonus_Levels_Control Bonus_Set(Transform parent, IReadOnlyList<Bonus_List_Design> designs)
    {
        var set = new GameObject("Bonus_Levels_Control", parent).AddComponent<Bonus_Levels_Control>();
        foreach (var design in designs)
        {
            var list = new GameObject(design.Name, set.Transform).AddComponent<Bonus_Level_List>();
            // The spread makes a new collection, so changing the scene's list leaves the design's
            // Levels as they were.
            list.Bonus_Levels = [.. design.Levels];
            list.State = design.State;
            list.Price = design.Price;
            list.Image = design.Image;
            set.Bonus_Level_Lists.Add(list);
        }

        return set;
    }
}
