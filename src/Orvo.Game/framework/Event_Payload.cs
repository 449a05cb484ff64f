namespace Orvo.Game;

/// <summary>The small value an event of <see cref="Event_Target"/> may carry.</summary>
public readonly record struct Event_Payload(int i1, string s1)
{
    public Event_Payload(int i1)
        : this(i1, "")
    {
    }

    public Event_Payload(string s1)
        : this(0, s1)
    {
    }
}
