namespace Orvo.Game.Tests.Fixtures;

/// <summary>
/// Stands between the test-mode network and the canvas's placeholder screen: it records what the
/// network shows, passes everything on to the real screen, and presses the screen's buttons.
/// </summary>
public sealed class RecordingAdPlaceholder : Ad_Placeholder
{
    private Ad_Placeholder_Screen? _screen;

    public string? Showing { get; private set; }

    public List<int> Countdowns { get; } = [];

    public string? PurchaseAsked { get; private set; }

    public bool CanClose => Screen.Close_Button.ActiveInHierarchy;

    private Ad_Placeholder_Screen Screen => _screen ?? throw new InvalidOperationException("The game was built without the test network");

    /// <summary>Records in front of the placeholder screen the network would have shown.</summary>
    public RecordingAdPlaceholder Over(Ad_Placeholder placeholder)
    {
        _screen = (Ad_Placeholder_Screen)placeholder;
        return this;
    }

    public void Show_Placeholder(string title, Action? close_clicked)
    {
        Showing = title;
        Screen.Show_Placeholder(title, close_clicked);
    }

    public void Show_Countdown(int seconds_left)
    {
        Countdowns.Add(seconds_left);
        Screen.Show_Countdown(seconds_left);
    }

    public void Hide_Placeholder()
    {
        Showing = null;
        Screen.Hide_Placeholder();
    }

    public void Ask_Purchase(string prod_id, Action confirmed, Action cancelled)
    {
        PurchaseAsked = prod_id;
        Screen.Ask_Purchase(prod_id, () => Answered(confirmed), () => Answered(cancelled));
    }

    public void Close()
    {
        if (!CanClose)
        {
            throw new InvalidOperationException("No placeholder with a close button is up");
        }

        Screen.Close_Clicked();
    }

    public void Confirm() => Screen.Confirm_Clicked();

    public void Cancel() => Screen.Cancel_Clicked();

    private void Answered(Action answer)
    {
        PurchaseAsked = null;
        answer();
    }
}
