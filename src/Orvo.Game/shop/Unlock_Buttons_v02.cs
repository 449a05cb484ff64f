/*
 * One flag drives all three objects, so buttons and text swap together; the caller compares coins
 * with prices and calls again whenever either changes.
 */
using System.Globalization;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>The tiered shop's two random-unlock buttons with their prices, or, when neither is affordable, the play-more text.</summary>
public sealed class Unlock_Buttons_v02 : Component
{
    public GameObject? Coins_Only_Button;
    public GameObject? Coins_With_RV_Button;
    public GameObject? Play_More_Text;
    public TextLabel? Coins_Only_Text;
    public TextLabel? Coins_With_RV_Text;

    /// <summary>
    /// Both prices are passed even if only one is affordable, since the two buttons appear as a
    /// pair.
    /// </summary>
    public void Show_Buttons(int coins_only, int coins_with_rv)
    {
        Coins_Only_Text?.SetText(coins_only.ToString(CultureInfo.InvariantCulture));
        Coins_With_RV_Text?.SetText(coins_with_rv.ToString(CultureInfo.InvariantCulture));
        Show(true);
    }

    public void Show_Play_More() => Show(false);

    /// <summary>
    /// An unassigned object is skipped, and the others still switch.
    /// </summary>
    private void Show(bool buttons)
    {
        Coins_Only_Button?.SetActive(buttons);
        Coins_With_RV_Button?.SetActive(buttons);
        Play_More_Text?.SetActive(!buttons);
    }
}
