using System.Globalization;

namespace Orvo.Game;

/// <summary>How the bot did on one level: whether it finished it, what it earned there and how many swipes it took.</summary>
public sealed record Level_Check_Result(string Level, bool Finished, int Coins, int Tickets, int Swipes)
{
    public string Line => string.Create(
        CultureInfo.InvariantCulture,
        $"{Level}: finished {(Finished ? "yes" : "no")}, coins {Coins}, tickets {Tickets}, swipes {Swipes}");
}
