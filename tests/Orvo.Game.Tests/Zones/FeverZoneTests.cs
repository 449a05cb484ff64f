/*
 * Checks the shoe swap of fever zones: entering or leaving one switches the input direction at
 * once, while skates and heels change places only when the running walk cycle ends. Fever_Zone
 * builds a zone wired to the walker's own shoes, and the tests step until the direction or the
 * shoes change. Cycle_Position then shows whether the swap came at the start of a cycle.
 */
using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Zones;

public sealed class FeverZoneTests
{
    [Fact]
    public void EnteringSwitchesTheInputAtOnceAndPutsTheSkatesOnWhenTheCycleEnds()
    {
        GameObject display = null!;
        var level = WalkLevel.Play(arrange: walk => display = Fever_Zone(walk, 1.5f, is_effect: true)._shoes!);
        level.Game.Tap();
        var highest = 0f;
        // The condition runs as the game steps, so it also serves to record the highest point of
        // the floating display on the way to the zone.
        level.Game.Step_Until(() =>
        {
            highest = MathF.Max(highest, display.Transform.LocalPosition.Y);
            return level.Parts.Input_Handler.GetDirection == Direction.Fever;
        });
        var display_turn = display.Transform.LocalRotation;
        var heels_at_entry = level.Parts.High_Heels.ActiveSelf;

        level.Game.Step_Until(() => level.Parts.Skates.ActiveSelf, max_seconds: 2f);

        Assert.Equal(0.4f, highest, 2);
        Assert.True(heels_at_entry);
        Assert.False(level.Parts.High_Heels.ActiveSelf);
        // A position close to 0 means that a new cycle has just begun; a swap made right at entry
        // could fall anywhere in the cycle.
        Assert.InRange(Cycle_Position(level, AnimController.MiddleLayer), 0f, Two_Frames_Of_A_Cycle(level));
        Assert.False(display.ActiveSelf);
        level.Game.Step(10);
        // The display had this rotation at entry, so it has stopped turning since.
        Assert.Equal(display_turn, display.Transform.LocalRotation);
    }

    [Fact]
    public void LeavingTakesTheSkatesOffWhenTheFeverCycleEnds()
    {
        var level = WalkLevel.Play(arrange: walk =>
        {
            Fever_Zone(walk, 1.5f, is_effect: true);
            Fever_Zone(walk, 12f, is_effect: false);
        });
        level.Game.Tap();
        // Fever has to be in full swing before the exit zone at 12, or the wait for the middle
        // direction below could end at once.
        level.Game.Step_Until(() => level.Animator.Speed == 3f, max_seconds: 5f);

        level.Game.Step_Until(() => level.Parts.Input_Handler.GetDirection == Direction.Middle, max_seconds: 10f);
        var skates_at_exit = level.Parts.Skates.ActiveSelf;
        level.Game.Step_Until(() => level.Parts.High_Heels.ActiveSelf, max_seconds: 2f);

        Assert.True(skates_at_exit);
        Assert.False(level.Parts.Skates.ActiveSelf);
        Assert.InRange(Cycle_Position(level, AnimController.FeverLayer), 0f, Two_Frames_Of_A_Cycle(level));
    }

    [Fact]
    public void TheShoeSwapComesEvenWhenTheZoneHasGoneBeforeIt()
    {
        FeverZone zone = null!;
        var level = WalkLevel.Play(arrange: walk => zone = Fever_Zone(walk, 50f, is_effect: true));
        level.Game.Tap();
        level.Game.Step(10);

        // The zone at 50 is out of the walker's reach, so the effect is called by hand and the
        // zone destroyed while the swap is still pending.
        zone.Effect();
        zone.GameObject.Destroy();
        level.Game.Step_Until(() => level.Parts.Skates.ActiveSelf, max_seconds: 2f);

        Assert.True(zone.IsDestroyed);
        Assert.False(level.Parts.High_Heels.ActiveSelf);
    }

    private static FeverZone Fever_Zone(WalkLevel walk, float z, bool is_effect)
    {
        var zone = WalkLevel.Zone_At<FeverZone>(walk.Root, z, is_effect);
        zone._shoes = new GameObject("Skates_On_Display", zone.Transform);
        zone._shoes.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        zone._skateShoe = walk.Parts.Skates;
        zone._highHeels = walk.Parts.High_Heels;
        return zone;
    }

    private static float Cycle_Position(WalkLevel level, int layer)
    {
        var time = level.Animator.GetCurrentStateInfo(layer).NormalizedTime;
        // The normalized time also counts finished cycles, so 3.25 becomes 0.25.
        return time - MathF.Floor(time);
    }

    /// <summary>
    /// How far along its cycle the walk gets in the frame the swap may wait for and the frame that
    /// shows it, at its pace now.
    /// </summary>
    private static float Two_Frames_Of_A_Cycle(WalkLevel level) =>
        2f * level.Animator.Speed * level.Animator.GetFloat("Speed") / 60f / Walker_Clips.Cycle_Length;
}
