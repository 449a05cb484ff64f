/*
 * Hints are shown and hidden by switching their objects, and a null one is skipped. The ticket
 * hint first checks a flag in the store.
 */
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The tutorial hints; the ticket hint shows at most once per installation.</summary>
public sealed class Tutorial_Elements : Component
{
    public GameObject? Swipe_Freely;
    public GameObject? Tap_And_Hold;
    public GameObject? Ticket_Info;

    public void Show_Swipe_Freely() => Swipe_Freely?.SetActive(true);

    public void Hide_Swipe_Freely() => Swipe_Freely?.SetActive(false);

    public void Show_Tap_And_Hold()
    {
    }

    public void Hide_Tap_And_Hold() => Tap_And_Hold?.SetActive(false);

    public void Show_Ticket_Info()
    {
        var store = Orvo.Game_Control.Store;
        if (store.GetInt(Saved_Keys.Ticket_Tutorial_Shown) != 0)
        {
            return;
        }

        // The flag is set even when Ticket_Info is null, so from here on later calls return early.
        store.SetInt(Saved_Keys.Ticket_Tutorial_Shown, 1);
        Ticket_Info?.SetActive(true);
    }

    public void Hide_Ticket_Info() => Ticket_Info?.SetActive(false);
}
