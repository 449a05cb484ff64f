/*
 * Checks that hints appear and go with the walker's progress along the road. Level_With builds a
 * hint through the prefab table into a walking level, a tap starts the walk, and Walk_To steps
 * until the character reaches a given z. Hint_Of finds the object to watch, which is on the game
 * screen or in the level depending on the kind of hint.
 */
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Zones;

/// <summary>Hint bands as a level file places them, walked by the level's own walker.</summary>
public sealed class HintTests
{
    private const float Band_Z = 3f;
    private const float Band_Length = 2f;

    [Theory]
    [InlineData("swipe", false)]
    [InlineData("wide", false)]
    [InlineData("ticket", true)]
    public void AHintShowsOnlyOnceTheWalkerIsInsideItsBand(string show, bool stays_after)
    {
        var level = Level_With(show, Band_Z, Band_Length);
        level.Game.Tap();
        var hint = Hint_Of(level, show);

        // The three readings are at z 1, 3 and 5: before the band, within it and past it. Only the
        // ticket card is still up at the last one.
        Walk_To(level, Band_Z - Band_Length);
        Assert.False(hint.ActiveInHierarchy);
        Walk_To(level, Band_Z);
        Assert.True(hint.ActiveInHierarchy);
        Walk_To(level, Band_Z + Band_Length);
        Assert.Equal(stays_after, hint.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("swipe")]
    [InlineData("multiply")]
    [InlineData("ticket")]
    public void AHintGoesWithTheLevelThatFailsUnderIt(string show)
    {
        var level = Level_With(show, Band_Z, length: 4f);
        level.Game.Tap();
        var hint = Hint_Of(level, show);
        // The hint's band is 4 long here, and the level fails while the walker is inside it.
        Walk_To(level, Band_Z);

        level.Game.Fail_Level();
        level.Game.Step();

        Assert.False(hint.ActiveInHierarchy);
        Assert.True(level.Game.Ui.Level_Failed_Screen.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheTapHintSwingsOverTheStartAreaUntilTheFirstTouch()
    {
        var level = Level_With(Hint_Prefab.Tap, 0f, length: 0f);
        var hand = level.Root.GetComponentInChildren<Hand>()!;
        var start_x = hand.RectTransform!.AnchoredPosition.X;
        level.Game.Step(30);
        Assert.NotEqual(start_x, hand.RectTransform.AnchoredPosition.X);

        // One tap does both: it hides the hand and starts the walk.
        level.Game.Tap();

        Assert.False(hand.GameObject.ActiveInHierarchy);
        Assert.True(level.Animator.Speed > 0f);
    }

    private static WalkLevel Level_With(string show, float z, float length) =>
        WalkLevel.Play(finish_z: 20f, arrange: walk =>
        {
            var hint = Level_Prefabs.By_Name["hint"];
            hint.Build(walk.Root.Transform, new Level_Placement(
                hint, z, Level_Placement.e_Lane.Middle, 0, false, 1, true, length, 1f, null, 0f, "", "", new Level_Placement.Shop_Offer([], "", true), show));
        });

    /// <summary>The swipe hint and the ticket card belong to the game screen; a line of advice belongs to the level.</summary>
    private static GameObject Hint_Of(WalkLevel level, string show)
    {
        var tutorial = level.Game.Ui.Tutorial_Elements;
        return show switch
        {
            "swipe" => tutorial.Swipe_Freely!,
            "ticket" => tutorial.Ticket_Info!,
            _ => level.Root.Transform.FindDeep("Advice")!.GameObject,
        };
    }

    /// <summary>
    /// Stops at the first frame at or past z, so the walker may be a fraction of a step beyond it.
    /// </summary>
    private static void Walk_To(WalkLevel level, float z) =>
        level.Game.Step_Until(() => level.Character.Position.Z >= z, max_seconds: 20f);
}
