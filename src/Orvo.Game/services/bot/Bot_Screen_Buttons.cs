using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The buttons that take a run on from a finished level, as a player in a hurry presses them: past the
/// reward offer, past the new items (a free one is claimed), on from a failure, and away from the rating
/// question and a shop pad's offer.
/// </summary>
internal sealed class Bot_Screen_Buttons
{
    private static readonly (string Screen, string Button)[] Go_On =
    [
        ("Level_Completed_Screen", "Skip_Button"),
        ("Level_Completed_Screen", "Continue_Button"),
        ("Level_Failed_Screen", "Next_Button"),
        ("Achievement_Show_Screen", "Skip_Button"),
        ("Achievement_Show_Screen", "Pass_Button"),
        ("Achievement_Show_Screen", "Claim_Button"),
        ("Rate_Review_Popup", "Later_Button"),
        ("Stomp_Shop_Screen", "Close_Button"),
    ];

    private readonly RectTransform[] _buttons;

    public Bot_Screen_Buttons(UI_Control ui)
    {
        var found = new List<RectTransform>();
        foreach (var (screen, button) in Go_On)
        {
            if (ui.Transform.FindDeep(screen)?.FindDeep(button)?.GameObject.GetComponent<RectTransform>() is { } rect)
            {
                found.Add(rect);
            }
        }

        _buttons = [.. found];
    }

    /// <summary>The first of the buttons that is on screen now and takes presses, or null.</summary>
    public RectTransform? Showing()
    {
        foreach (var button in _buttons)
        {
            if (Takes_Presses(button))
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>On screen now, and not a button that refuses presses.</summary>
    public static bool Takes_Presses(RectTransform button) =>
        button.GameObject.ActiveInHierarchy && button.GameObject.GetComponent<Button>() is not { IsInteractable: false };
}
