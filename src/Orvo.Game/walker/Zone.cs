using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// A stretch of the track that changes how the walker behaves. Zones come in pairs of volumes: one
/// with <see cref="IsEffect"/> set applies the change when the walker enters it, one without takes
/// it away again. The walker's <see cref="PlayerInteractions"/> decides which of the two to call.
/// </summary>
public abstract class Zone : Component
{
    public bool IsEffect;

    public abstract void Effect();

    public abstract void UnEffect();

    /// <summary>Finds the walker's parts this zone acts on; runs at every level start.</summary>
    protected abstract void Init();

    protected override void OnEnable() => Orvo.Game_Control.Add_Level_Play_Listener(Init);

    protected override void OnDisable() => Orvo.Game_Control.Remove_Level_Play_Listener(Init);
}
