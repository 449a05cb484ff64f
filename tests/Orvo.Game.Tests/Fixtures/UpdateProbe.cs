using Orvo.Engine.Scenes;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>A level component that takes the game state's frame calls while it is enabled, as the walker's components do.</summary>
public sealed class UpdateProbe : Component
{
    public List<string> Calls { get; set; } = [];

    protected override void OnEnable() => Orvo.Game_Control.Add_Update_Listener(Update_Probe);

    protected override void OnDisable() => Orvo.Game_Control.Remove_Update_Listener(Update_Probe);

    private void Update_Probe() => Calls.Add(GameObject.Scene?.Name ?? "gone");
}
