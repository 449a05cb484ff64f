using System.Globalization;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The coins on a shop's own counter, which covers the in-level one: written whenever they change,
/// whatever changed them (a purchase, an offer's reward), as characters into the label, so an open
/// shop allocates nothing.
/// </summary>
public sealed class Coins_Label : Component
{
    // The longest plain decimal integer: "-2147483648".
    private const int Longest_Count = 11;

    private TextLabel? Label;
    private int? Shown;

    protected override void Awake() => Label = GetComponent<TextLabel>();

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        var coins = Orvo.Game_Control.Coins;
        if (Label is null || coins == Shown)
        {
            return;
        }

        Span<char> text = stackalloc char[Longest_Count];
        coins.TryFormat(text, out var length, default, CultureInfo.InvariantCulture);
        Label.SetText(text[..length]);
        Shown = coins;
    }
}
