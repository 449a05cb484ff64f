namespace Orvo.Game;

/// <summary>A stretch of the track wide enough for the right walking style: the swipe input opens it inside.</summary>
public sealed class WideZone : Zone
{
    private PlayerInputHandler? _inputHandler;

    public override void Effect() => _inputHandler?.SetOpenWide();

    public override void UnEffect() => _inputHandler?.UnsetOpenWide();

    protected override void Init()
    {
        _inputHandler = SceneSearch.Find<PlayerInputHandler>(this);
        if (_inputHandler is null)
        {
            World.Log.Warning($"WideZone: '{Name}' found no swipe input to open");
        }
    }
}
