using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>The tier tabs of the tiered shop: the chosen tab stands 10 units above the others.</summary>
public sealed class Tier_Buttons_v02 : Component
{
    public RectTransform[] Buttons = [];

    private const float Active_Y = -60f;
    private const float Inactive_Y = -70f;

    public void Activate_Button(int index)
    {
        foreach (var button in Buttons)
        {
            button.AnchoredPosition = button.AnchoredPosition with { Y = Inactive_Y };
        }

        if (index >= 0 && index < Buttons.Length)
        {
            Buttons[index].AnchoredPosition = Buttons[index].AnchoredPosition with { Y = Active_Y };
        }
    }
}
