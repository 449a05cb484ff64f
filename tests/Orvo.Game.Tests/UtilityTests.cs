/*
 * Tests shared helpers apart from any one screen: vector rotation, clamping, the search for tagged
 * objects, enum-keyed events and delayed calls. The first two are plain calculations, while the
 * rest need a built game for its scene, its clock or its physics steps. The delay tests go through
 * Orvo.MGC, so the game has to be built before they make their calls.
 */
using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// Colour.Red and Size.Big share the value 1 on purpose: an event told apart by number alone
    /// would reach the wrong listeners.
    /// </summary>
    private enum Colour
    {
        Red = 1,
    }

    private enum Size
    {
        Big = 1,
    }

    /// <summary>
    /// Turning (1, 0) by 90 gives (0, 1) and by -90 gives (0, -1). Results are compared to four
    /// decimals because sine and cosine leave small rounding errors.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 90f, 0f, 1f)]
    [InlineData(1f, 0f, -90f, 0f, -1f)]
    [InlineData(0f, 2f, 180f, 0f, -2f)]
    [InlineData(3f, 4f, 360f, 3f, 4f)]
    public void Rotation_is_counter_clockwise_in_degrees_and_keeps_z(float x, float y, float degrees, float rotated_x, float rotated_y)
    {
        var rotated = Orvo_Utils.Rotate_Z(new Vector3(x, y, 7f), degrees);

        Assert.Equal(rotated_x, rotated.X, 4);
        Assert.Equal(rotated_y, rotated.Y, 4);
        Assert.Equal(7f, rotated.Z);
        // The two-dimensional version must give exactly the same X and Y, with no tolerance.
        Assert.Equal(new Vector2(rotated.X, rotated.Y), Orvo_Utils.Rotate(new Vector2(x, y), degrees));
    }

    [Theory]
    [InlineData(-1f, -1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(-3f, -1f)]
    public void Clamping_keeps_the_bounds_themselves(float value, float clamped)
    {
        // The value is clamped in place through the reference: 3 becomes 1, and a value on a bound
        // stays there.
        Orvo_Utils.EfficientClamp(ref value, -1f, 1f);

        Assert.Equal(clamped, value);
    }

    [Fact]
    public void Tagged_descendants_are_found_depth_first_without_the_parent()
    {
        var game = new GameBuilder().Build();
        var main = game.World.Scenes.MainScene!;
        GameObject Tagged(string name, Transform? parent, string tag = "Pitch")
        {
            var tagged = parent is null ? new GameObject(name, main) : new GameObject(name, parent);
            tagged.Tag = tag;
            return tagged;
        }

        var root = Tagged("root", null);
        var a = Tagged("a", root.Transform);
        Tagged("a1", a.Transform);
        // This child has another tag but holds a tagged one, so the search must go on below
        // objects that do not match.
        Tagged("b", root.Transform, "Zone");
        Tagged("b1", root.Transform.GetChild(1));
        var leaf = Tagged("c", root.Transform);

        // The root carries the tag too, yet is left out. Each branch is finished before its next
        // sibling: a, a1, then b1 under b, then c.
        Assert.Equal(["a", "a1", "b1", "c"], Orvo_Utils.FindObjectsWithTag(root, "Pitch").Select(found => found.Name));
        Assert.Empty(Orvo_Utils.FindObjectsWithTag(leaf, "Pitch"));
    }

    [Fact]
    public void Events_are_named_by_type_and_value_and_payload_and_plain_events_are_apart()
    {
        var game = new GameBuilder().Build();
        var hub = new GameObject("Hub", game.World.Scenes.MainScene!).AddComponent<Event_Target>();
        var heard = new List<string>();
        void Plain() => heard.Add("plain");
        void With_Payload(Event_Payload payload) => heard.Add($"payload {payload.i1} {payload.s1}");

        // Removing a listener that was never added must do no harm, and the emit after it reaches
        // nobody.
        hub.Off_Event(Colour.Red, Plain);
        hub.Emit_Event(Colour.Red);
        hub.On_Event(Colour.Red, Plain);
        hub.On_Event(Colour.Red, With_Payload);
        // Nobody listens to Size.Big, so neither of these two emits may show up in the list.
        hub.Emit_Event(Size.Big);
        hub.Emit_Event(Size.Big, new Event_Payload(3));
        hub.Emit_Event(Colour.Red, new Event_Payload(4, "x"));
        hub.Emit_Event(Colour.Red);
        hub.Off_Event(Colour.Red, Plain);
        hub.Emit_Event(Colour.Red);
        // Plain is gone by now, but the payload listener on the same event still hears this. A
        // payload made from text alone leaves i1 at 0.
        hub.Emit_Event(Colour.Red, new Event_Payload("y"));

        Assert.Equal(["payload 4 x", "plain", "payload 0 y"], heard);
    }

    [Fact]
    public void A_delayed_call_comes_when_due_also_after_the_level_that_was_playing_is_gone()
    {
        var called_at = new List<float>();
        var game = new GameBuilder().Build().Play_Level();
        var asked_at = game.Time;
        Orvo.MGC.Call_Delay(() => called_at.Add(game.Time), 1.5f);

        // Failing the level and clicking Next takes the level away while the call is still
        // waiting.
        game.Fail_Level();
        game.Ui.Level_Failed_Screen.Next_Clicked();
        game.Step_Seconds(2f);

        Assert.Single(called_at);
        // The call may come up to one frame late, since it can only run on a frame. The 0.001
        // allows for rounding in the summed time.
        Assert.InRange(called_at[0] - asked_at, 1.5f - 0.001f, 1.5f + GameHarness.FrameTime);
    }

    [Fact]
    public void A_next_frame_call_comes_right_after_the_next_physics_step()
    {
        var game = new GameBuilder().Build();
        game.Step();
        var steps = new List<long>();
        var asked_at = game.World.Time.FixedStepCount;

        Orvo.MGC.Call_Next_Frame(() => steps.Add(game.World.Time.FixedStepCount));
        game.Step();
        // The second step would add another entry if the call were repeated; the list must hold
        // just the count one above where it was asked.
        game.Step();

        Assert.Equal([asked_at + 1], steps);
    }
}
