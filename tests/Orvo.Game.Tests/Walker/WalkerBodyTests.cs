/*
 * Checks where the walker's body meets the level: the feet land on the lane of the current style,
 * and trigger volumes report what entered them. Objects for a test are placed in the arrange
 * callback of WalkLevel.Play, the start area is pressed, and Swipe_To picks the style before the
 * walk gets to them. Follow_Foot then watches a foot frame by frame, while a TriggerProbe records
 * the tags of what entered.
 */
using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Walker;

public sealed class WalkerBodyTests
{
    // A foot trigger's height above the ground while its foot stands flat on it.
    private const float Planted_Height = 0.06f;

    [Theory]
    [InlineData(Direction.Middle, 0f)]
    [InlineData(Direction.Left, -Level_Placement.Lane_Width)]
    [InlineData(Direction.Right, Level_Placement.Lane_Width)]
    public void Each_style_sets_both_feet_down_on_its_lane_and_a_planted_foot_stays_put(Direction style, float lane_x)
    {
        var walker = WalkLevel.Play();
        walker.Press_Start_Area();
        Swipe_To(walker, style);
        walker.Step_Cycles(2f);

        // The two feet are followed one after the other, each over three cycles of its own, so the
        // second is watched further down the road.
        foreach (var foot in new[] { walker.Parts.Left_Foot_Trigger.Transform, walker.Parts.Right_Foot_Trigger.Transform })
        {
            var landings = Follow_Foot(walker, foot);
            Assert.True(landings.Count >= 2, $"{foot.GameObject.Name} landed {landings.Count} times in three cycles");
            Assert.All(landings, landing => Assert.InRange(landing.X, lane_x - 0.15f, lane_x + 0.15f));
        }
    }

    [Theory]
    [InlineData(Direction.Middle, 0f, true)]
    [InlineData(Direction.Middle, -Level_Placement.Lane_Width, false)]
    [InlineData(Direction.Left, -Level_Placement.Lane_Width, true)]
    [InlineData(Direction.Left, 0f, false)]
    [InlineData(Direction.Right, Level_Placement.Lane_Width, true)]
    public void Only_the_feet_stomp_what_lies_on_the_lane_of_the_style(Direction style, float object_x, bool stomped)
    {
        // Assigned in the arrange callback, which has to run within Play for the probe to be there
        // at the assertion.
        TriggerProbe can = null!;
        var walker = WalkLevel.Play(arrange: walk => can = Can(walk.Root.Transform, new Vector3(object_x, 0f, 4f)));
        walker.Press_Start_Area();
        Swipe_To(walker, style);

        walker.Game.Step_Seconds(8f);

        Assert.Equal(stomped, can.Entered_By.Contains(Walker_Builder.Foot_Trigger_Tag));
    }

    [Fact]
    public void A_zone_across_the_road_is_reported_to_the_walkers_own_object_once()
    {
        var walker = WalkLevel.Play(arrange: walk =>
        {
            FixtureLevel.Volume_At(walk.Root.Transform, "Wide_Zone", new Vector3(0f, 1f, 3f), new Vector3(4.5f, 2f, 1f)).GameObject.Tag = "Zone";
        });
        // The probe sits on the character itself, not on a foot, and is added before the press so
        // that it can't miss the entry.
        var probe = walker.Parts.Character.AddComponent<TriggerProbe>();
        walker.Press_Start_Area();

        walker.Game.Step_Seconds(8f);

        Assert.Equal(["Zone"], probe.Entered_By);
    }

    private static void Swipe_To(WalkLevel walker, Direction style)
    {
        switch (style)
        {
            case Direction.Left:
                walker.Drag(-60f);
                break;
            case Direction.Right:
                // The right band is closed outside a wide zone, so without this call the drag
                // would leave her in the middle. The middle style needs no drag, as the walk
                // starts in it.
                walker.Input_Handler.SetOpenWide();
                walker.Drag(60f);
                break;
        }
    }

    /// <summary>Where the foot lands over three cycles; fails if a foot standing on the ground slides.</summary>
    private static List<Vector3> Follow_Foot(WalkLevel walker, Transform foot)
    {
        var landings = new List<Vector3>();
        // Starting as down keeps a foot that already stands on the ground from counting as a
        // landing; it has to rise above Planted_Height first.
        var was_down = true;
        var frames = (int)(3f * walker.Cycle_Seconds / GameHarness.FrameTime);
        for (var frame = 0; frame < frames; frame++)
        {
            walker.Game.Step();
            var position = foot.Position;
            var down = position.Y < Planted_Height;
            if (down && !was_down)
            {
                landings.Add(position);
            }
            else if (down && landings.Count > 0)
            {
                // A planted foot is compared with its latest landing point, so slow sliding adds
                // up and fails once it passes 0.03. Before the first landing there is no point to
                // compare with.
                Assert.InRange(Vector3.Distance(position, landings[^1]), 0f, 0.03f);
            }

            was_down = down;
        }

        return landings;
    }

    private static TriggerProbe Can(Transform level, Vector3 position)
    {
        var volume = FixtureLevel.Volume_At(level, "Can", position, new Vector3(0.7f, 0.9f, 0.7f));
        // Half the height of 0.9, so that the volume stands on the ground instead of being sunk
        // halfway into it.
        volume.Center = new Vector3(0f, 0.45f, 0f);
        return volume.GameObject.AddComponent<TriggerProbe>();
    }
}
