/*
 * Offers clip events a range of targets: public and private methods, with no argument, one of
 * several types, or two. Each target that returns adds one line to a shared list, so the list also
 * shows the order of the calls.
 */
using Orvo.Engine.Animation;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Tests.Animation;

/// <summary>Receives clip events by name and writes down each call with its argument.</summary>
internal sealed class EventRecorder : Component
{
    public List<string> Calls { get; } = [];

    public void Plain() => Calls.Add("Plain");

    public void A() => Calls.Add("A");

    public void B() => Calls.Add("B");

    public void WithFloat(float value) => Calls.Add($"WithFloat {value}");

    public void WithInt(int value) => Calls.Add($"WithInt {value}");

    public void WithString(string value) => Calls.Add($"WithString {value}");

    public void TakesTwo(int first, int second) => Calls.Add($"TakesTwo {first} {second}");

    private void Hidden() => Calls.Add("Hidden");

    /// <summary>
    /// Disables the animator from inside the event call, after recording itself. It needs an
    /// Animator on the same object.
    /// </summary>
    private void Halt()
    {
        Calls.Add("Halt");
        GetComponent<Animator>()!.Enabled = false;
    }

    /// <summary>
    /// Throws before anything is recorded, so this call leaves no line in the list.
    /// </summary>
    private void Explode() => throw new InvalidOperationException("boom");
}
