namespace Orvo.Game;

/// <summary>A screen whose Show takes 2 button actions, kept and called when the matching button is pressed.</summary>
public interface Screen_2_Callback
{
    void Show(Action a1, Action a2);

    void Hide();
}
