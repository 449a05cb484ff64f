namespace Orvo.Game;

/// <summary>
/// The full-screen stand-in that a test-mode ad network shows instead of a real advertisement or store
/// dialog. It covers every other screen and takes every touch while it is up.
/// </summary>
public interface Ad_Placeholder
{
    /// <summary>Covers the screen with a titled placeholder; it offers a close button only when <paramref name="close_clicked"/> is given.</summary>
    void Show_Placeholder(string title, Action? close_clicked);

    void Show_Countdown(int seconds_left);

    void Hide_Placeholder();

    /// <summary>Asks the player to confirm a test purchase of the product; exactly one of the two actions runs.</summary>
    void Ask_Purchase(string prod_id, Action confirmed, Action cancelled);
}
