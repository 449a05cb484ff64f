namespace Orvo.Game;

/// <summary>A screen whose Show takes one button action, kept and called when the matching button is pressed.</summary>
public interface Screen_1_Callback
{
    void Show(Action a1);

    void Hide();
}
