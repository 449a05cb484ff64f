using System.Globalization;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// What the test-mode ad network shows: a cover standing in for an advertisement, with a countdown
/// and, when the network offers one, a close button; and a dialog that confirms a test purchase.
/// Both lie above every screen and popup and take every touch while they are up.
/// </summary>
public sealed class Ad_Placeholder_Screen : Component, Ad_Placeholder
{
    public GameObject Ad_Cover = null!;
    public TextLabel Ad_Title = null!;
    public GameObject Countdown_Badge = null!;
    public TextLabel Countdown_Text = null!;
    public GameObject Close_Button = null!;
    public GameObject Purchase_Dialog = null!;
    public TextLabel Purchase_Text = null!;
    private Action? Close_Action;
    private Action? Confirmed_Action;
    private Action? Cancelled_Action;

    public void Show_Placeholder(string title, Action? close_clicked)
    {
        Ad_Title.Text = title;
        Close_Action = close_clicked;
        Close_Button.SetActive(close_clicked is not null);
        Countdown_Badge.SetActive(false);
        Ad_Cover.SetActive(true);
    }

    public void Show_Countdown(int seconds_left)
    {
        Countdown_Text.Text = seconds_left.ToString(CultureInfo.InvariantCulture);
        Countdown_Badge.SetActive(true);
    }

    public void Hide_Placeholder()
    {
        Close_Action = null;
        Ad_Cover.SetActive(false);
    }

    /// <summary>A purchase asked for while another waits for an answer cancels that one: each ask gets exactly one answer.</summary>
    public void Ask_Purchase(string prod_id, Action confirmed, Action cancelled)
    {
        Cancel_Clicked();
        Purchase_Text.Text = "Buy \"" + prod_id + "\"?\nThis is a test: nothing is charged.";
        Confirmed_Action = confirmed;
        Cancelled_Action = cancelled;
        Purchase_Dialog.SetActive(true);
    }

    /// <summary>The cover goes at once, whatever the network then does with the close.</summary>
    public void Close_Clicked()
    {
        var close = Close_Action;
        if (close is null)
        {
            return;
        }

        Hide_Placeholder();
        close();
    }

    public void Confirm_Clicked() => Answer_Purchase(Confirmed_Action);

    public void Cancel_Clicked() => Answer_Purchase(Cancelled_Action);

    /// <summary>The back key: answers the dialog with cancel, or closes the cover if it may be closed; true while either is up.</summary>
    public bool Close_Topmost()
    {
        if (Purchase_Dialog.ActiveSelf)
        {
            Cancel_Clicked();
            return true;
        }

        if (!Ad_Cover.ActiveSelf)
        {
            return false;
        }

        Close_Clicked();
        return true;
    }

    private void Answer_Purchase(Action? answer)
    {
        if (!Purchase_Dialog.ActiveSelf)
        {
            return;
        }

        Confirmed_Action = null;
        Cancelled_Action = null;
        Purchase_Dialog.SetActive(false);
        answer?.Invoke();
    }
}
