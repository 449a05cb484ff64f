using Orvo.Engine.Routines;

namespace Orvo.Game;

/// <summary>
/// The routine of one cross-fade between two layers of the walk: a layer that shows nothing yet waits
/// one frame first, then the fade begins, and the routine ends a frame later while the fade plays on.
/// </summary>
internal sealed class SmoothTransition(AnimController controller) : RoutineBody
{
    private int _from;
    private int _to;
    private Action? _callback;
    private bool _begun;

    public SmoothTransition Between(int from, int to, Action? callback)
    {
        _from = from;
        _to = to;
        _callback = callback;
        _begun = false;
        return this;
    }

    protected override bool Step(int step, out object? wait)
    {
        wait = Wait.NextFrame;

        // The weight is looked at once only: after the frame the fade goes ahead whatever it is.
        if (step == 0 && controller.GetAnimator.GetLayerWeight(_from) <= 0f)
        {
            return true;
        }

        if (_begun)
        {
            return false;
        }

        _begun = true;
        controller.CrossFade(_from, _to, _callback);
        return true;
    }
}
