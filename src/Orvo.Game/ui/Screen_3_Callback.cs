namespace Orvo.Game;

/// <summary>A screen whose Show takes 3 button actions, kept and called when the matching button is pressed.</summary>
public interface Screen_3_Callback
{
    void Show(Action a1, Action a2, Action a3);

    void Hide();
}
