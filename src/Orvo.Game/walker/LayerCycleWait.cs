using Orvo.Engine.Routines;

namespace Orvo.Game;

/// <summary>The wait of a style change for the point of the walking cycle where the layer it leaves may fade.</summary>
internal sealed class LayerCycleWait(AnimController controller) : RoutineBody
{
    private int _from;
    private bool _isFever;

    public LayerCycleWait For(int from, bool isFever)
    {
        _from = from;
        _isFever = isFever;
        return this;
    }

    protected override bool Step(int step, out object? wait)
    {
        wait = null;
        if (step == 0)
        {
            wait = Seconds(controller.RemainingWait(_from, _isFever));
            return true;
        }

        if (_isFever)
        {
            controller.World.Log.Info("fever");
        }

        return false;
    }
}
