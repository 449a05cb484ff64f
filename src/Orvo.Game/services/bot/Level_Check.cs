using Orvo.Engine.Core;

namespace Orvo.Game;

/// <summary>
/// Plays one level with the bot in a world whose game starts at that level, frame by frame at a fixed
/// frame time, until the level ends, and says how it went. A level file can so be shown to be one
/// that a player can finish, and, played by a bot that only taps, one that asks for swipes.
/// </summary>
public static class Level_Check
{
    public const float Frame_Time = 1f / 60f;

    // Longer than the longest track takes at the slowest tempo, with the start-up before it.
    private const float Max_Seconds = 3600f;

    public static Level_Check_Result Run(World world, string level, bool tap_only = false)
    {
        var bot = new Player_Bot(world, tap_only);
        var finished = false;
        Orvo.Game_Control.Add_Level_Complete_Listener(() => finished = true);
        var frames = (int)(Max_Seconds / Frame_Time);
        var played = 0;
        for (var frame = 0; frame < frames && (played == 0 || Orvo.Game_Control.Playing); frame++)
        {
            bot.Feed();
            world.Step(Frame_Time);
            played += Orvo.Game_Control.Playing ? 1 : 0;
        }

        var game = Orvo.Game_Control;
        return new Level_Check_Result(level, finished, game.Current_Level_Coins, game.Current_Level_Tickets, bot.Swipes, played * Frame_Time);
    }
}
