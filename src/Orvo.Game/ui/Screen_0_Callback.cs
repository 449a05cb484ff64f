namespace Orvo.Game;

/// <summary>A screen whose Show takes no button action.</summary>
public interface Screen_0_Callback
{
    void Show();

    void Hide();
}
