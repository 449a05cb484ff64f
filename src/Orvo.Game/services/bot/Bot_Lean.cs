namespace Orvo.Game;

/// <summary>
/// The walker's fever lean as the bot knows it. The walker keeps the side of its last lean from one
/// fever run to the next, while its pose comes back upright in between: a first steer of a new run to
/// that same side would raise no lean and leave the feet in the middle lane. Such a steer must begin
/// with a nudge the other way.
/// </summary>
internal sealed class Bot_Lean
{
    // The side the walker's lean is set to, -1 left or 1 right, 0 before the first steer of the level.
    private float _side;
    private bool _raised;
    private bool _in_fever;

    /// <summary>Called every frame of the walk: the pose is upright again at the start of every fever run.</summary>
    public void Watch(bool in_fever)
    {
        if (in_fever && !_in_fever)
        {
            _raised = false;
        }

        _in_fever = in_fever;
    }

    public bool Needs_Nudge(float side) => side == _side && !_raised;

    public void Steered(float side)
    {
        _side = side;
        _raised = true;
    }
}
