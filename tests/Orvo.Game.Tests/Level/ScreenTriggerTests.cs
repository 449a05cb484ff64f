/*
 * Checks that stepping on a spot in the level opens the screen belonging to that spot, once, with
 * the spot's sound. The constructor builds a level with a pair of feet, a shop spot at 5 and an
 * airport spot at 8. The test sets feet down at a spot's distance through the harness and reads
 * the screens from the static Orvo.UI_Control.
 */
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;
using Orvo.Game.Tests.Level.Fixtures;

namespace Orvo.Game.Tests.Level;

public sealed class ScreenTriggerTests
{
    private readonly LevelHarness _harness = new();
    private Feet _feet = null!;

    public ScreenTriggerTests()
    {
        _harness.Play(scene =>
        {
            var root = FixtureLevel.Root(scene).Transform;
            _feet = Feet.Build(root);
            FixtureLevel.Crush_At(root, 1f);
            var shop = FixtureLevel.Placed<Stomp_Shop_Trigger>("Shop", root, 5f);
            shop.Sound_FX = "Bell_01";
            FixtureLevel.Add_Trigger(shop);
            var airport = FixtureLevel.Placed<Stomp_Airport_Trigger>("Airport", root, 8f);
            airport.Sound_FX = "Airplane_02";
            FixtureLevel.Add_Trigger(airport);
        });
    }

    /// <summary>
    /// Columns are the spot's distance, the screen it opens, its sound, and the screen that has to
    /// stay closed.
    /// </summary>
    public static TheoryData<float, string, string, string> Spots => new()
    {
        { 5f, nameof(Stomp_Shop_Screen), "Bell_01", nameof(Bonus_Level_Screen) },
        { 8f, nameof(Bonus_Level_Screen), "Airplane_02", nameof(Stomp_Shop_Screen) },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void ASpotOpensItsOwnScreenOnceWithItsSound(float z, string screen_name, string sound, string other_screen_name)
    {
        var screen = Screen(screen_name);

        Feet.Put_Down(_harness, _feet.Left, z);
        Assert.True(screen.ActiveSelf);
        Assert.False(Screen(other_screen_name).ActiveSelf);
        Assert.True(_harness.Is_Playing(sound));

        // Closed by the player; neither foot opens it again.
        screen.SetActive(false);
        // The right foot comes down while the left still stands there, then the left is lifted and
        // set down again, which covers both a new foot and a returning one.
        Feet.Put_Down(_harness, _feet.Right, z);
        Feet.Lift(_harness, _feet.Left);
        Feet.Put_Down(_harness, _feet.Left, z);

        Assert.False(screen.ActiveSelf);
    }

    /// <summary>
    /// A name other than the shop screen's yields the bonus level screen, so a third spot would
    /// need its own branch here.
    /// </summary>
    private static GameObject Screen(string screen_name) => screen_name == nameof(Stomp_Shop_Screen)
        ? Orvo.UI_Control.Stomp_Shop_Screen.GameObject
        : Orvo.UI_Control.Bonus_Level_Screen.GameObject;
}
