using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// A stretch of the track that teaches: a hint shows while the walker is on it. The swipe hint and
/// the ticket card are the tutorial elements of the game screen; a line of advice belongs to the
/// level. A level that ends or starts again takes its hint away, so none is left over a result screen.
/// </summary>
public sealed class HintZone : Zone
{
    public enum e_Hint
    {
        Swipe,
        Ticket,
        Advice,
    }

    public e_Hint Hint;
    internal GameObject? _advice;

    // A level built without the game's screens, as on a designer's test bench, teaches with its own lines only.
    private static Tutorial_Elements? Tutorial => Orvo.UI_Control?.Tutorial_Elements;

    public override void Effect()
    {
        switch (Hint)
        {
            case e_Hint.Swipe:
                Tutorial?.Show_Swipe_Freely();
                break;
            case e_Hint.Ticket:
                Tutorial?.Show_Ticket_Info();
                break;
            default:
                _advice?.SetActive(true);
                break;
        }
    }

    /// <summary>The ticket card stays while the level goes on: it shows only once, so it must not slip by unread.</summary>
    public override void UnEffect()
    {
        if (Hint == e_Hint.Swipe)
        {
            Tutorial?.Hide_Swipe_Freely();
        }

        _advice?.SetActive(false);
    }

    protected override void Init() => UnEffect();

    // A card left open would cover the buttons of the result screen.
    private void Level_Stopped()
    {
        UnEffect();
        if (Hint == e_Hint.Ticket)
        {
            Tutorial?.Hide_Ticket_Info();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Orvo.Game_Control.Add_Level_Stop_Listener(Level_Stopped);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Orvo.Game_Control.Remove_Level_Stop_Listener(Level_Stopped);
    }
}
