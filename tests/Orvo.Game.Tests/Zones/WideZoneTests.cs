/*
 * Checks how dragging and wide zones decide the walker's style, read back through the input
 * handler's GetDirection. Zones are placed while the level is arranged, a tap starts the walk, and
 * the game is stepped until the walker's Z has passed a zone. Only then is the style read, as a
 * zone acts when the walker reaches it.
 */
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Zones;

public sealed class WideZoneTests
{
    // The walker's middle band reaches this far either way, in pixels of dragging.
    private const float Band = 40f;

    [Fact]
    public void OutsideAWideZoneTheRightStyleCannotBeReached()
    {
        var level = WalkLevel.Play();
        level.Game.Tap();

        Drag(level, 10f * Band);

        Assert.Equal(Direction.Middle, level.Parts.Input_Handler.GetDirection);
    }

    [Theory]
    [InlineData(2f * Band, Direction.Right, Direction.Middle)]
    [InlineData(-2f * Band, Direction.Left, Direction.Left)]
    public void InsideTheZoneTheRightStyleOpensAndLeavingAfterARightwardDragBringsTheMiddleBack(float drag, Direction inside, Direction after)
    {
        var level = WalkLevel.Play(arrange: walk =>
        {
            WalkLevel.Zone_At<WideZone>(walk.Root, 1f, is_effect: true);
            WalkLevel.Zone_At<WideZone>(walk.Root, 3f, is_effect: false);
        });
        level.Game.Tap();
        level.Game.Step_Until(() => level.Character.Position.Z > 1.2f);

        Drag(level, drag);
        // Read before walking on, because the exit at 3 takes a right style away: 80 pixels give
        // Right here and Middle later, while -80 give Left both times.
        var in_the_zone = level.Parts.Input_Handler.GetDirection;
        level.Game.Step_Until(() => level.Character.Position.Z > 3.2f);

        Assert.Equal(inside, in_the_zone);
        Assert.Equal(after, level.Parts.Input_Handler.GetDirection);
    }

    [Fact]
    public void AnExitWithoutAnEntryStillForcesTheMiddleStyle()
    {
        var level = WalkLevel.Play(arrange: walk => WalkLevel.Zone_At<WideZone>(walk.Root, 1f, is_effect: false));
        level.Game.Tap();
        // Set by hand, since a drag outside a zone leaves Middle in place and the assertion would
        // then hold without the exit doing anything.
        level.Parts.Input_Handler.GetDirection = Direction.Right;

        level.Game.Step_Until(() => level.Character.Position.Z > 1.2f);

        Assert.Equal(Direction.Middle, level.Parts.Input_Handler.GetDirection);
    }

    private static void Drag(WalkLevel level, float pixels)
    {
        // A finger's movement arrives a piece at a time, as the touch surface reports it.
        for (var i = 0; i < 10; i++)
        {
            Orvo.Input_Control.On_Drag(new System.Numerics.Vector2(pixels / 10f, 0f));
        }
    }
}
