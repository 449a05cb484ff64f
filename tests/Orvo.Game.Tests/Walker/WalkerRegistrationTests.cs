/*
 * Checks that a walker stops reacting to drags and level events once its scene is unloaded.
 */
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Walker;

public sealed class WalkerRegistrationTests
{
    [Fact]
    public void A_walker_whose_level_is_gone_hears_nothing_more()
    {
        var walker = WalkLevel.Play();
        walker.Game.World.Scenes.UnloadSceneAsync(walker.Parts.Walker.Scene!);
        walker.Game.Step(2);

        // This direct call is the one announcement expected below; the drag after it must add
        // none.
        PlayerInputHandler.OnDirectionChanged.Call(Direction.Left, null);
        walker.Drag(-60f);
        walker.Game.Game.Play_Level();
        walker.Game.Step(2);
        walker.Game.Game.Level_Failed();
        walker.Game.Step(2);

        Assert.Empty(walker.Game.Log.Warnings);
        Assert.Equal([Direction.Left], walker.Announced);
    }
}
