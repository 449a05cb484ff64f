/*
 * Plays one stepping track with two kinds of player and compares which bad sweets each has stepped
 * on. The track is loaded through `FileLevel`, and `Feed` runs before each `Step` so that the
 * frame sees the bot's input.
 */
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Bot;

/// <summary>
/// The bot in a stepping level, through the window's pointer: a good sweet, then two bad ones close
/// together with a good one between, then the finish.
/// </summary>
public sealed class SteppingBotTests
{
    private const string Track = """
        { "prefab": "sweet", "z": 1.0, "coins": 5 },
        { "prefab": "sweet", "z": 2.4, "fail": true },
        { "prefab": "sweet", "z": 3.4, "coins": 5 },
        { "prefab": "sweet", "z": 4.4, "fail": true, "ragdoll": true },
        { "prefab": "finish", "z": 8, "multiply": 2 },
        { "prefab": "wall", "z": 11 }
        """;

    /// <summary>
    /// Each row gives the wording for the failure message, the bot's `tap_only` switch and whether
    /// the level should be finished.
    /// </summary>
    public static TheoryData<string, bool, bool> Players => new()
    {
        { "holds each stride as long as it should", false, true },
        { "only taps", true, false },
    };

    [Theory]
    [MemberData(nameof(Players))]
    public void APlayerWhoHoldsEachStrideStepsOverTheBadSweetsAndOneWhoOnlyTapsCreepsIntoTheFirst(string player, bool tap_only, bool finished)
    {
        var game = FileLevel.Play(Track, track_length: 12f, character: "stepping");
        var bot = new Player_Bot(game.World, tap_only);

        // Stops after 60 seconds of game time, so a player who never gets anywhere fails the next
        // assertion and does not hang the test.
        for (var frame = 0; frame < Stepped_World.Frames(60f) && game.Game.Playing; frame++)
        {
            bot.Feed();
            game.Step();
        }

        Assert.False(game.Game.Playing, $"a player who {player} never ended the level");
        Assert.Equal(finished, game.Player.Finished);
        var bad_sweets_stepped_on = Orvo.Level_Control!.Crush_Objects.Where(crush => crush.Fail && crush.Crushed).Select(crush => crush.Transform.Position.Z);
        // The tapping player's level ends at the first bad sweet, z 2.4, so the one at z 4.4 is
        // never crushed.
        Assert.Equal(finished ? [] : [2.4f], bad_sweets_stepped_on);
    }
}
