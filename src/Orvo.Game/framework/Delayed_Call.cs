using Orvo.Engine.Routines;

namespace Orvo.Game;

/// <summary>One delayed call of the game's controller: it waits seconds of game time or for the next physics step, then calls once.</summary>
internal sealed class Delayed_Call : RoutineBody
{
    private Action _call_action = null!;
    private float _delay;
    private bool _after_physics_step;

    public Delayed_Call After_Seconds(Action call_action, float delay)
    {
        _call_action = call_action;
        _delay = delay;
        _after_physics_step = false;
        return this;
    }

    public Delayed_Call After_Physics_Step(Action call_action)
    {
        _call_action = call_action;
        _after_physics_step = true;
        return this;
    }

    protected override bool Step(int step, out object? wait)
    {
        wait = null;
        if (step == 0)
        {
            wait = _after_physics_step ? Wait.PhysicsStep : Seconds(_delay);
            return true;
        }

        _call_action();
        return false;
    }
}
