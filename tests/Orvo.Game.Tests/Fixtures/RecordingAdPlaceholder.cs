namespace Orvo.Game.Tests.Fixtures;

/// <summary>Stands in for the placeholder screens: it records what they show and presses their buttons.</summary>
public sealed class RecordingAdPlaceholder : Ad_Placeholder
{
    private Action? _close;
    private (Action Confirmed, Action Cancelled)? _purchase;

    public string? Showing { get; private set; }

    public List<int> Countdowns { get; } = [];

    public string? PurchaseAsked { get; private set; }

    public bool CanClose => _close is not null;

    public void Show_Placeholder(string title, Action? close_clicked)
    {
        Showing = title;
        _close = close_clicked;
    }

    public void Show_Countdown(int seconds_left) => Countdowns.Add(seconds_left);

    public void Hide_Placeholder()
    {
        Showing = null;
        _close = null;
    }

    public void Ask_Purchase(string prod_id, Action confirmed, Action cancelled)
    {
        PurchaseAsked = prod_id;
        _purchase = (confirmed, cancelled);
    }

    public void Close() => (_close ?? throw new InvalidOperationException("No placeholder with a close button is up"))();

    public void Confirm() => TakePurchase().Confirmed();

    public void Cancel() => TakePurchase().Cancelled();

    private (Action Confirmed, Action Cancelled) TakePurchase()
    {
        var purchase = _purchase ?? throw new InvalidOperationException("No purchase was asked for");
        _purchase = null;
        PurchaseAsked = null;
        return purchase;
    }
}
