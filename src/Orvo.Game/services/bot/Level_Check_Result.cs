using System.Globalization;

namespace Orvo.Game;

/// <summary>
/// How the bot did on one level: whether it finished it, what it earned there, how many swipes it
/// took, and the seconds of game time the level was in play.
/// </summary>
public sealed record Level_Check_Result(string Level, bool Finished, int Coins, int Tickets, int Swipes, float Seconds)
{
    public string Line => string.Create(
        CultureInfo.InvariantCulture,
        $"{Level}: finished {(Finished ? "yes" : "no")}, coins {Coins}, tickets {Tickets}, swipes {Swipes}, play {Seconds:0.0} s");
}
