using Orvo.Game.Tests.Walker.Fixtures;

namespace Orvo.Game.Tests.Walker;

public sealed class WalkerRegistrationTests
{
    [Fact]
    public void A_walker_whose_level_is_gone_hears_nothing_more()
    {
        var walker = new WalkerHarness();
        walker.World.Scenes.UnloadSceneAsync(walker.Parts.Walker.Scene!);
        walker.Step(2);

        PlayerInputHandler.OnDirectionChanged.Call(Direction.Left, null);
        walker.Drag(-60f);
        WalkerHarness.Game.Play_Level();
        walker.Step(2);
        WalkerHarness.Game.Level_Failed();
        walker.Step(2);

        Assert.Empty(walker.Log.Warnings);
        Assert.Equal([Direction.Left], walker.Announced);
    }
}
