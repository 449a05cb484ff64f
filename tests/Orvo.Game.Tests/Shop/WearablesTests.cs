/*
 * Plays a level with a small shop and compares the pieces on the walker with the state of the
 * shop's items. A test gets its running game from Walking or FileLevel.Play, changes items by
 * calling their button handler directly, and reads the result from Worn_Pieces or the walker's
 * Wearing_Control. Shop and walker are reached through the static Orvo registry, so the game has
 * to be built before an item is looked up.
 */
using Orvo.Engine.Rendering;
using Orvo.Game.Tests.Fixtures;
using static Orvo.Game.Tests.Fixtures.ShopFixture;
using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game.Tests.Shop;

/// <summary>The walker of a level wears what the shop says is in use, and follows every change.</summary>
public sealed class WearablesTests
{
    [Fact]
    public void The_walker_starts_in_the_items_in_use_and_every_piece_is_named_after_its_item()
    {
        var game = Walking();

        // The names are expected in alphabetical order and a pair counts once, so Sneaks stands
        // here once although two pieces carry that name.
        Assert.Equal(["Plain_Tee", "Red_Cap", "Sneaks"], Worn_Pieces());

        // A pair of shoes is one item with a piece on each foot; the crown has no look and so no piece.
        var pieces = Orvo.Player_Control!.Wearing_Control!.Wear_Items;
        Assert.Equal(2, pieces.Count(static piece => piece.Name == "Sneaks"));
        Assert.DoesNotContain(pieces, static piece => piece.Name == "Gold_Crown");
        // The hood fills two placements at once, which is why putting it on in the next test
        // removes both the cap and the tee.
        Assert.Equal([Wear_Item.e_Wear_Placement.Hair, Wear_Item.e_Wear_Placement.Upper_Wear], pieces.First(static piece => piece.Name == "Hood").Wear_Placements);
    }

    [Fact]
    public void The_pieces_follow_each_change_of_state()
    {
        var game = Walking();
        // Covers the price of a pair of shoes, so that the click on Star_Pumps below can buy them
        // and replace Sneaks.
        game.Game.Earn_Coins(Shoe_Price, false);

        Item_Named("Hood").Item_Button_Clicked(null);
        Assert.Equal(["Hood", "Sneaks"], Worn_Pieces());

        Item_Named("Star_Pumps").Item_Button_Clicked(null);
        Assert.Equal(["Hood", "Star_Pumps"], Worn_Pieces());

        // The cap takes the hood off, and the tee the hood took off stays off; the cap itself can come off.
        Item_Named("Red_Cap").Item_Button_Clicked(null);
        Assert.Equal(["Red_Cap", "Star_Pumps"], Worn_Pieces());
        Item_Named("Red_Cap").Item_Button_Clicked(null);
        Assert.Equal(["Star_Pumps"], Worn_Pieces());

        Item_Named("Video_Tee").Item_Button_Clicked(null);
        // The success report names the item as its placement; the tee is checked only after it.
        game.Monetization.Rewarded_Action("success", "Video_Tee", 1);
        Assert.Equal(["Star_Pumps", "Video_Tee"], Worn_Pieces());
    }

    [Fact]
    public void A_sweet_dresses_the_walker_for_show_only_and_a_name_it_has_no_piece_for_is_said_once()
    {
        var game = Walking();
        var wearing = Orvo.Player_Control!.Wearing_Control!;

        wearing.Wear_Temporary("Blue_Bob");
        Assert.Equal(["Blue_Bob", "Plain_Tee", "Sneaks"], Worn_Pieces());
        // A temporary piece pushes the cap off the walker but leaves the shop's state alone, so
        // the cap is still in use without being worn.
        Assert.Equal(State.In_Use, Item_Named("Red_Cap").State);

        wearing.Wear_Temporary("No_Such_Hat");
        wearing.Wear_Temporary("No_Such_Hat");
        Assert.Equal(1, game.Log.Count("Wearing_Control: the level puts on 'No_Such_Hat', but the walker has no piece of that name; it is skipped."));

        // The shop's next word on the slot wins over the show.
        Item_Named("Red_Cap").Item_Button_Clicked(null);
        // The click before took the cap out of use, as it still was in use for the shop; this one
        // puts it back. The cap returns to the walker and Blue_Bob stays on, which makes four
        // names.
        Item_Named("Red_Cap").Item_Button_Clicked(null);
        Assert.Equal(["Blue_Bob", "Plain_Tee", "Red_Cap", "Sneaks"], Worn_Pieces());
    }

    [Fact]
    public void A_foot_effect_bursts_under_each_foot_as_it_comes_down_while_it_is_worn()
    {
        var sparkles = Item("Sparkles", State.In_Use, [Shop_Item.e_Shop_Toggle_Group.Foot_FX], removable: true, look: Wear_Model.Sparkles);
        var game = FileLevel.Play("""{ "prefab": "wall", "z": 30 }""", game: builder => builder.ShopList(sparkles));
        // Inactive children are included so that an effect that is switched off at this moment is
        // found too.
        var bursts = Orvo.Player_Control!.Wearing_Control!.Wear_Items
            .Select(static piece => piece.GameObject.GetComponentInChildren<ParticleSystem>(includeInactive: true)!)
            .ToArray();
        var seen = new int[bursts.Length];
        // Counts, for each foot, the frames in which its particle system holds live particles; it
        // does not count bursts.
        void Watch(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                game.Step();
                for (var foot = 0; foot < bursts.Length; foot++)
                {
                    seen[foot] += bursts[foot].Count > 0 ? 1 : 0;
                }
            }
        }

        game.Tap_To_Start();
        Watch(180);
        Assert.Equal(2, bursts.Length);
        Assert.All(seen, static frames => Assert.True(frames > 0));

        Item_Named("Sparkles").Item_Button_Clicked(null);
        // Lets particles already in the air die out before the counts are cleared, so that the
        // next 180 frames show new bursts alone.
        Watch(60);
        Array.Clear(seen);
        Watch(180);
        Assert.All(seen, static frames => Assert.Equal(0, frames));
    }

    [Fact]
    public void A_walker_whose_level_is_gone_leaves_no_listener_behind()
    {
        var game = Walking();
        // One walker, one listener. Item_Listeners reads a private field of Shop_Control by its
        // name, so renaming that field breaks this test at run time and not at compile time.
        Assert.Equal(1, Item_Listeners());
        game.Complete_Level();
        game.Go_On_After_Completion();
        game.Play_Level();
        game.Step();

        // Sends a change through the listeners after the level switch; the new walker must put the
        // piece on.
        Item_Named("Blue_Bob").Item_Button_Clicked(null);

        Assert.Equal(1, Item_Listeners());
        Assert.Contains("Blue_Bob", Worn_Pieces());
    }

    // The list is the shop's own; its length is what shows a walker of an unloaded level still listening.
    private static int Item_Listeners() =>
        ((System.Collections.ICollection)typeof(Shop_Control).GetField("Item_Change_Listeners", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(Orvo.Shop_Control)!).Count;
}
