using Orvo.Engine.Core;
using Orvo.Game;

namespace Orvo.Desktop.Hosting;

/// <summary>Runs the world without a window or sound card: fixed frames of 1/60 s, as fast as the machine goes.</summary>
internal static class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Steps the given number of frames, or without end when there is no limit; the bot, if one plays, feeds each frame first.</summary>
    public static void Run(World world, int? frames, Player_Bot? bot)
    {
        for (long frame = 0; frames is null || frame < frames; frame++)
        {
            bot?.Feed();
            world.Step(FrameTime);
        }
    }
}
