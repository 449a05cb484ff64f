/*
 * Drives a Joystick_Control by calling its pointer methods directly and records the vectors it
 * sends, then checks how it registers with the Input_Control on the same object.
 */
using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests;

public sealed class JoystickTests
{
    /// <summary>
    /// Keeps the vectors in the order they arrive, so a test can compare the whole sequence,
    /// including what was not sent.
    /// </summary>
    private sealed class Heard : Joystick_Listener
    {
        public List<Vector2> Vectors { get; } = [];

        public void On_Joystick(Vector2 vector) => Vectors.Add(vector);
    }

    private static (Joystick_Control Stick, Heard Heard) Joystick()
    {
        var game = new GameBuilder().Build();
        var input_object = Orvo.Input_Control.GameObject;
        game.Step();
        var stick = new GameObject("Stick", input_object.Transform).AddComponent<Joystick_Control>();
        var heard = new Heard();
        stick.Add_Joystick_Listener(heard);
        return (stick, heard);
    }

    [Fact]
    public void A_tap_without_a_drag_sends_nothing()
    {
        var (stick, heard) = Joystick();

        stick.On_Pointer_Down(new Vector2(300, 400));
        stick.On_Pointer_Up(new Vector2(300, 400));

        // Releasing sends a zero vector after a drag, as the next test shows, but not after a mere
        // tap.
        Assert.Empty(heard.Vectors);
    }

    [Fact]
    public void The_stick_ignores_the_dead_zone_caps_at_its_reach_and_drags_its_centre_along()
    {
        var (stick, heard) = Joystick();

        stick.On_Pointer_Down(Vector2.Zero);
        stick.On_Drag(new Vector2(10, 0));
        stick.On_Drag(new Vector2(40, 0));
        stick.On_Drag(new Vector2(200, 0));
        stick.On_Drag(new Vector2(-100, 0));
        stick.On_Drag(new Vector2(0, 30));
        stick.On_Pointer_Up(Vector2.Zero);

        // Drags are movements that add up, and the reach is 100. The finger goes to 10 (nothing
        // sent), 50 (0.5) and 250 (capped at 1, pulling the centre to 150). Moving back 100 puts
        // it on the new centre, hence zero; 30 up gives 0.3, and the release sends the last zero.
        Assert.Equal([new(0.5f, 0), new(1, 0), Vector2.Zero, new(0, 0.3f), Vector2.Zero], heard.Vectors);
    }

    [Fact]
    public void On_the_input_object_the_joystick_is_the_first_listener_of_every_kind()
    {
        var game = new GameBuilder().Build();
        var main = game.World.Scenes.MainScene!;
        var input_object = new GameObject("Other_Input", main);
        var stick = input_object.AddComponent<Joystick_Control>();
        var input = input_object.AddComponent<Input_Control>();

        Assert.Same(stick, input.Joystick_Control);
        // Single also fails on a second registration, so the joystick must be listed exactly once
        // for each kind.
        Assert.Same(stick, input.Pointer_Down_Listeners.Single());
        Assert.Same(stick, input.Pointer_Up_Listeners.Single());
        Assert.Same(stick, input.Drag_Listeners.Single());
    }
}
