using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Starts play at a named level: a level of the active order by setting the starting level index,
/// which wins over the saved one, or a bonus level by setting the bonus list and level to play, so
/// that a designer can try a bonus level alone. The active order and bonus lists are known only once
/// the remote configuration has reported, so this runs when first active, after the remote
/// configuration (it is added after it), and well before the loader reads the saved game.
/// </summary>
public sealed class Start_At_Level : Component
{
    public string Level_Name = "";

    protected override void Start()
    {
        var game = Orvo.Game_Control;
        var index = game.Levels.IndexOf(Level_Name);
        if (index >= 0)
        {
            Start_At_Regular_Level(game, index);
        }
        else if (!Start_At_Bonus_Level(game))
        {
            World.Log.Warning($"Start_At_Level: the level '{Level_Name}' is not in the level order; play starts where the saved game is.");
        }
    }

    private void Start_At_Regular_Level(Game_Control game, int index)
    {
        // A starting index of 0 is the designers' "from the saved game": the first level of the order
        // is where a new game starts anyway, and a saved game goes on from where it is.
        game.Current_Level_Index = index;
        World.Log.Info(index == 0
            ? $"Start_At_Level: '{Level_Name}' is the first level of the order: a new game starts there, a saved game goes on where it is."
            : $"Start_At_Level: play starts at '{Level_Name}', level {index} of the order.");
    }

    private bool Start_At_Bonus_Level(Game_Control game)
    {
        var lists = game.Bonus_Level_Lists;
        for (var list = 0; list < lists.Count; list++)
        {
            var index = lists[list].Bonus_Levels.IndexOf(Level_Name);
            if (index >= 0)
            {
                game.Current_Bonus_Level_List_Index = list;
                game.Current_Bonus_Level_Index = index;
                World.Log.Info($"Start_At_Level: play starts at the bonus level '{Level_Name}', level {index} of the list '{lists[list].Name}'.");
                return true;
            }
        }

        return false;
    }
}
