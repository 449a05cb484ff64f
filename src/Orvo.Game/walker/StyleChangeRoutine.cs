using Orvo.Engine.Routines;

namespace Orvo.Game;

/// <summary>
/// The routine of one style change: it waits for the point of the walking cycle of the layer it leaves
/// (the end of the cycle when fever is involved), then runs the cross-fade to the new layer.
/// </summary>
internal sealed class StyleChangeRoutine(AnimController controller) : RoutineBody
{
    private readonly LayerCycleWait _cycleWait = new(controller);
    private int _from;
    private int _to;
    private bool _isFever;
    private Action? _callback;

    public StyleChangeRoutine Between(int from, int to, bool isFever, Action? callback)
    {
        _from = from;
        _to = to;
        _isFever = isFever;
        _callback = callback;
        return this;
    }

    protected override bool Step(int step, out object? wait)
    {
        switch (step)
        {
            case 0:
                _cycleWait.Rewind();
                wait = _cycleWait.For(_from, _isFever);
                return true;
            case 1:
                wait = controller.SetTransitionSmooth(_from, _to, _callback);
                return true;
            default:
                wait = null;
                return false;
        }
    }
}
