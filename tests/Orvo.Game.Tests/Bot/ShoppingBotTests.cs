using Orvo.Engine.Storage;
using Orvo.Game.Tests.Fixtures;
using static Orvo.Game.Tests.Fixtures.ShopFixture;
using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game.Tests.Bot;

/// <summary>The shopping bot through the shipped game: levels, catalogue and shop as a player gets them.</summary>
public sealed class ShoppingBotTests
{
    // The first tier's hair holds two items still to be had: 100 and 150 coins pay for both, with plenty left.
    private const int Coins_At_Start = 1000;
    private const int Levels = 4;

    private static readonly string[] First_Tier_Hair = ["Teal_Buns", "Sun_Hat"];

    [Fact]
    public void Autoplay_buys_once_a_level_while_there_is_something_to_buy_wears_it_and_the_next_run_finds_it_saved()
    {
        var store = new MemoryKeyValueStore(new Engine.Logging.Log(new Engine.Logging.LogCapture()));
        var game = Rich_Game(store);
        var bot = new Player_Bot(game.World, shops: true);

        var trips = Autoplay(game, bot);
        Dressed(game);

        // Two trips buy the tier's two items; the third finds nothing left, and the bot goes shopping no more.
        Assert.Equal([1, 1, 1, 0], trips);
        Assert.All(First_Tier_Hair, static name => Assert.True(Item_Named(name).Is_Available(), name));
        var worn = First_Tier_Hair.Single(static name => Item_Named(name).State == State.In_Use);
        Assert.Contains(worn, Worn_Pieces());

        var restarted = new GameBuilder().ShippedLevels().Store(store).Build();
        Dressed(restarted);
        Assert.Equal(State.In_Use, Item_Named(worn).State);
        Assert.Contains(worn, Worn_Pieces());
        Assert.Equal(200, restarted.Ui.Shop_Screen_v02.Current_Coins_Only_Cost);
    }

    [Fact]
    public void A_bot_that_does_not_shop_never_opens_the_shop_however_rich()
    {
        var game = Rich_Game(new MemoryKeyValueStore(new Engine.Logging.Log(new Engine.Logging.LogCapture())));

        Assert.Equal([0], Autoplay(game, new Player_Bot(game.World), levels: 1));
    }

    private static GameHarness Rich_Game(IKeyValueStore store)
    {
        var game = new GameBuilder().ShippedLevels().Store(store).Build().Play_Level();
        game.Game.Earn_Coins(Coins_At_Start, false);
        return game;
    }

    /// <summary>A level's walker is dressed as its first frames run.</summary>
    private static void Dressed(GameHarness game)
    {
        game.Play_Level();
        game.Step_Seconds(0.5f);
    }

    /// <summary>
    /// Plays until that many levels have started, counting the shop's openings in each. The shop is
    /// never open once a walk is under way (the SHOP button goes as it starts), nor as a level ends.
    /// </summary>
    private static List<int> Autoplay(GameHarness game, Player_Bot bot, int levels = Levels)
    {
        var shop = game.Ui.Shop_Screen_v02.GameObject;
        var trips = new List<int> { 0 };
        var level = Orvo.Level_Control;
        var was_open = false;
        for (var frame = 0; frame < 60 * 60 * 20; frame++)
        {
            bot.Feed();
            game.Step();
            if (!ReferenceEquals(level, Orvo.Level_Control) && Orvo.Level_Control is not null)
            {
                Assert.False(shop.ActiveSelf, "the shop is open as a level ends");
                level = Orvo.Level_Control;
                if (trips.Count == levels)
                {
                    return trips;
                }

                trips.Add(0);
            }

            trips[^1] += shop.ActiveSelf && !was_open ? 1 : 0;
            was_open = shop.ActiveSelf;
            Assert.False(shop.ActiveSelf && !game.Ui.Game_Screen.Shop_Button!.ActiveSelf, "the shop is open while the walker walks");
        }

        Assert.Fail($"{levels} levels were not played through; {trips.Count} started");
        return trips;
    }
}
