using Orvo.Engine.Scenes;

namespace Orvo.Game.Tests.Level.Fixtures;

/// <summary>
/// A player that goes down the track stepping on what lies there, nearest first, as the feet would:
/// every sweet, ticket and finish block, and the wall at the end. It steers round the dangerous
/// objects, unless told to step into the first of them.
/// </summary>
internal static class Walk
{
    public static void Along_The_Track(LevelHarness harness, bool into_danger)
    {
        foreach (var stompable in In_Order_Along_The_Track())
        {
            if (harness.Completed + harness.Failed > 0)
            {
                return;
            }

            Step_On(stompable, into_danger);
        }
    }

    private static void Step_On(Component stompable, bool into_danger)
    {
        switch (stompable)
        {
            case Crush_Object { Fail: true } danger when danger.Name != "Finish_Wall" && !into_danger:
                break;
            case Crush_Object crush:
                crush.Crush();
                break;
            case Ticket_Object ticket:
                ticket.Crush();
                break;
            case Finish_Block block:
                block.Stepped_On();
                Orvo.Player_Control!.Finish_Reached(block.Multiply, block.Finish_On_Step);
                break;
        }
    }

    /// <summary>Along z, and from left to right across the lanes, so that the walk is the same every run.</summary>
    private static List<Component> In_Order_Along_The_Track()
    {
        var root = Orvo.Level_Control!.GameObject;
        var stompables = new List<Component>();
        stompables.AddRange(root.GetComponentsInChildren<Crush_Object>());
        stompables.AddRange(root.GetComponentsInChildren<Ticket_Object>());
        stompables.AddRange(root.GetComponentsInChildren<Finish_Block>());
        return [.. stompables.OrderBy(stompable => stompable.Transform.Position.Z).ThenBy(stompable => stompable.Transform.Position.X)];
    }
}
