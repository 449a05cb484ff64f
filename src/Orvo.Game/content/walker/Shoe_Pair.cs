using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Stands for a pair of shoes that sit on two feet moving apart: the pieces are shown while this
/// object is active and hidden while it is not, so the pair can be put on and taken off by one object.
/// </summary>
public sealed class Shoe_Pair : Component
{
    internal GameObject[] _pieces = [];

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    private void Show(bool shown)
    {
        foreach (var piece in _pieces)
        {
            piece.SetActive(shown);
        }
    }
}
