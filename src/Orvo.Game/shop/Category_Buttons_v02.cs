using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>The category tabs of the tiered shop: the chosen one lit and lifted by its shadow, the rest plain.</summary>
public sealed class Category_Buttons_v02 : Component
{
    public Image[] Buttons = [];
    public Color Active_BG = Color.White;
    public Color Inactive_BG = Color.White;

    public void Activate_Button(int index)
    {
        foreach (var button in Buttons)
        {
            Set_Look(button, Inactive_BG, false);
        }

        if (index >= 0 && index < Buttons.Length)
        {
            Set_Look(Buttons[index], Active_BG, true);
        }
    }

    private static void Set_Look(Image button, Color background, bool raised)
    {
        button.Color = background;
        if (button.GetComponent<Shadow>() is { } shadow)
        {
            shadow.Enabled = raised;
        }
    }
}
