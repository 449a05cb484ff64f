using Orvo.Engine.Scenes;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>
/// Goes down the track of the level in play stepping on what lies there, nearest first, as the feet
/// would tell the player controller: every sweet, ticket and finish block, and the wall at the end.
/// It steers round the dangerous objects, unless told to step into the first of them.
/// </summary>
public static class TrackWalk
{
    public static void To_The_End(GameHarness game) => Walk(game, into_danger: false);

    public static void Into_Danger(GameHarness game) => Walk(game, into_danger: true);

    private static void Walk(GameHarness game, bool into_danger)
    {
        foreach (var stompable in In_Order_Along_The_Track())
        {
            if (!game.Game.Playing)
            {
                return;
            }

            Step_On(stompable, into_danger);
            game.Step();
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

    /// <summary>Along z, then from left to right across the lanes, so that the walk is the same every run.</summary>
    private static List<Component> In_Order_Along_The_Track()
    {
        var root = Orvo.Level_Control!.GameObject;
        var stompables = new List<Component>();
        stompables.AddRange(root.GetComponentsInChildren<Crush_Object>());
        stompables.AddRange(root.GetComponentsInChildren<Ticket_Object>());
        stompables.AddRange(root.GetComponentsInChildren<Finish_Block>());
        return [.. stompables.OrderBy(static stompable => stompable.Transform.Position.Z).ThenBy(static stompable => stompable.Transform.Position.X)];
    }
}
