namespace Orvo.Engine.Animation;

/// <summary>
/// Fires the events that a layer's playback crossed this frame and calls their methods on the
/// components of the animated object. An event fires when playback moves from its time onwards:
/// the events of a frame are those in [previous time, time), in order, once per cycle crossed, so a
/// long frame over several cycles fires each of them once per cycle, and an event at time 0 fires
/// as soon as a playback that stands at the start moves.
/// </summary>
internal sealed class ClipEventDispatcher(Animator animator)
{
    private readonly Dictionary<string, EventReceiver[]> _receivers = [];
    private readonly List<EventReceiver> _found = [];

    public void FireCrossed(AnimatorLayer layer)
    {
        var clip = layer.Current!.Clip;
        var events = clip.Events;
        if (events.Count == 0)
        {
            return;
        }

        var from = layer.PreviousTime;
        var to = layer.Time;
        var playCount = layer.PlayCount;

        // A clip that does not loop has one cycle; its time keeps counting past the end. A looping
        // one starts a cycle early, whose event at the very end lies where this frame begins.
        var firstCycle = clip.IsLooping ? Math.Max(0d, Math.Floor(from) - 1d) : 0d;
        var lastCycle = clip.IsLooping ? Math.Floor(to) : 0d;
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = cycle + (events[i].Time / (double)clip.Length);
                if (at < from || at >= to)
                {
                    continue;
                }

                Fire(events[i], clip);

                // A receiver may have switched the animator off or played another state: what this
                // playback crossed after that point no longer happens.
                if (!animator.IsActiveAndEnabled || layer.PlayCount != playCount)
                {
                    return;
                }
            }
        }
    }

    private void Fire(AnimationEvent clipEvent, AnimationClip clip)
    {
        var receivers = ReceiversOf(clipEvent.FunctionName, clip);
        foreach (var receiver in receivers)
        {
            if (receiver.Component.IsDestroyed)
            {
                continue;
            }

            try
            {
                receiver.Invoke(clipEvent);
            }
            catch (Exception exception)
            {
                animator.World.Lifecycle.ReportException(receiver.Component, $"clip event '{clipEvent.FunctionName}'", exception);
            }
        }
    }

    /// <summary>The methods an event name calls, looked up the first time it fires and kept from then on.</summary>
    private EventReceiver[] ReceiversOf(string functionName, AnimationClip clip)
    {
        if (_receivers.TryGetValue(functionName, out var receivers))
        {
            return receivers;
        }

        _found.Clear();
        foreach (var component in animator.GameObject.Components)
        {
            // Events are for the object's behaviour: an animator's own methods (its enable and
            // disable steps among them) must not be reachable by naming them in a clip.
            if (component is not Animator && EventReceiver.Find(component, functionName) is { } receiver)
            {
                _found.Add(receiver);
            }
        }

        if (_found.Count == 0)
        {
            animator.World.Log.Warning($"Animator on '{animator.Name}': clip '{clip.Name}' has an event '{functionName}', but no component of the object has a method of that name taking nothing, a float, an int or a string");
        }

        receivers = [.. _found];
        _receivers.Add(functionName, receivers);
        return receivers;
    }
}
