/*
 * Checks how callbacks are registered and called: changes to a listener list during a pass, the
 * game's update and level-end listeners, and input that can be switched off. Probes write their
 * names into a shared list of calls, so the order and number of entries show what ran. Where
 * starting a level may already have called listeners, that list is cleared before the part being
 * measured.
 */
using System.Numerics;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests;

public sealed class ListenerPassTests
{
    /// <summary>A listener object whose callbacks note their calls and may change the list they are in during the pass.</summary>
    private sealed class Probe(string name, List<string> calls)
    {
        /// <summary>
        /// Runs after the call is noted, so a probe that removes itself still appears in the pass.
        /// </summary>
        public Action? On_Call { get; set; }

        public void Called()
        {
            calls.Add(name);
            On_Call?.Invoke();
        }
    }

    [Fact]
    public void A_listener_added_during_a_pass_is_called_in_it_and_one_that_removes_itself_lets_the_next_miss_it()
    {
        var calls = new List<string>();
        var list = new Listener_List();
        var a = new Probe("a", calls);
        var b = new Probe("b", calls);
        var c = new Probe("c", calls);
        var late = new Probe("late", calls);
        a.On_Call = () => list.Add(late.Called);
        b.On_Call = () => list.Remove(b.Called);
        list.Add(a.Called);
        list.Add(b.Called);
        list.Add(c.Called);

        // The pass walks the live list by position. When b at index 1 removes itself, c moves into
        // that place and the walk goes on to index 2, where late now stands. So c is missed once
        // and heard in the next pass.
        list.Call();
        Assert.Equal(["a", "b", "late"], calls);

        calls.Clear();
        // Stops a from adding late a second time in the next pass.
        a.On_Call = null;
        list.Call();
        Assert.Equal(["a", "c", "late"], calls);
    }

    [Fact]
    public void The_game_state_registers_a_listener_once_and_a_fresh_callback_removes_it()
    {
        var game = new GameBuilder().Build().Play_Level();
        var calls = new List<string>();
        var probe = new Probe("p", calls);

        game.Game.Add_Update_Listener(probe.Called);
        game.Game.Add_Update_Listener(probe.Called);
        game.Step();
        Assert.Equal(["p"], calls);

        // This is a new delegate object, but delegates with the same target and method are equal,
        // so it finds the one registered earlier.
        game.Game.Remove_Update_Listener(probe.Called);
        game.Step();
        Assert.Equal(["p"], calls);
    }

    [Fact]
    public void Frame_and_physics_listeners_are_called_only_while_a_level_plays()
    {
        var game = new GameBuilder().Build();
        var calls = new List<string>();
        game.Game.Add_Update_Listener(new Probe("update", calls).Called);
        game.Game.Add_Fixed_Update_Listener(new Probe("fixed", calls).Called);
        game.Step(30);
        Assert.Empty(calls);

        game.Play_Level();
        // Frames that ran while the level was starting may have called the listeners, and only the
        // next three are to be counted.
        calls.Clear();
        game.Step(3);
        Assert.Equal(3, calls.Count(call => call == "update"));
        // Physics runs on its own fixed step, so three frames may contain two or three of its
        // calls.
        Assert.InRange(calls.Count(call => call == "fixed"), 2, 3);

        game.Complete_Level();
        calls.Clear();
        game.Step(3);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_level_end_calls_the_stop_listeners_before_the_complete_or_fail_listeners_and_the_section()
    {
        var game = new GameBuilder().Build().Play_Level();
        var calls = new List<string>();
        game.Game.Add_Level_Stop_Listener(new Probe("stop", calls).Called);
        game.Game.Add_Level_Complete_Listener(new Probe("complete", calls).Called);
        game.Game.Add_Level_Fail_Listener(new Probe("fail", calls).Called);
        // Notes whether the completed screen is up at the moment the complete listeners run. It
        // has to be down still, because the section changes after them.
        game.Game.Add_Level_Complete_Listener(() => calls.Add(game.Ui.Level_Completed_Screen.GameObject.ActiveSelf ? "screen up" : "screen down"));

        game.Complete_Level();

        Assert.Equal(["stop", "complete", "screen down"], calls);
    }

    [Fact]
    public void The_slow_update_listeners_are_called_every_tenth_of_a_second_while_playing()
    {
        var game = new GameBuilder().Build().Play_Level();
        var calls = new List<string>();
        game.Game.Add_Slow_Update_Listener(new Probe("slow", calls).Called);

        game.Step(60);

        // Sixty frames should give about ten calls, one for every six frames. One either way is
        // allowed for where the timer stood at the start.
        Assert.InRange(calls.Count, 9, 11);
    }

    [Fact]
    public void Input_goes_to_each_registration_in_order_only_while_enabled()
    {
        var game = new GameBuilder().Build().Play_Level();
        var input = game.Input;
        var heard = new List<string>();
        var probe = new InputProbe(heard);
        input.Add_Drag_Listener(probe);
        // Unlike the update listeners, a drag listener added twice is kept twice and hears each
        // drag twice.
        input.Add_Drag_Listener(probe);
        input.Add_Pointer_Up_Listener(probe);

        input.On_Pointer_Down(new Vector2(100, 200));
        input.On_Drag(new Vector2(5, -3));
        Assert.Equal(["drag <5, -3>", "drag <5, -3>"], heard);
        Assert.Equal(new Vector2(105, 197), input.Pointer_Position);

        heard.Clear();
        // Disabling during a press ends it by sending an up at the last position, 100 + 5 and 200
        // - 3. The second call finds input already off and sends nothing more.
        input.Disable_Input();
        input.Disable_Input();
        // While input is off, neither the press nor the drag is passed on, and the stored pointer
        // position stays where it was.
        input.On_Pointer_Down(new Vector2(1, 1));
        input.On_Drag(new Vector2(9, 9));
        Assert.Equal(["up <105, 197>"], heard);
        Assert.Equal(new Vector2(105, 197), input.Pointer_Position);

        input.Enable_Input();
        // Removal takes out one of the two registrations, so the next drag is heard once.
        input.Remove_Drag_Listener(probe);
        input.On_Drag(new Vector2(1, 0));
        Assert.Equal(["up <105, 197>", "drag <1, 0>"], heard);
    }

    /// <summary>
    /// Writes positions with the 0 format, which rounds to whole numbers and keeps the expected
    /// strings short.
    /// </summary>
    private sealed class InputProbe(List<string> heard) : Drag_Listener, Pointer_Up_Listener
    {
        public void On_Drag(Vector2 delta) => heard.Add($"drag {delta:0}");

        public void On_Pointer_Up(Vector2 pos) => heard.Add($"up {pos:0}");
    }
}
