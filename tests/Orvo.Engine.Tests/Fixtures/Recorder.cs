using Orvo.Engine.Scenes;

namespace Orvo.Engine.Tests.Fixtures;

/// <summary>A component that writes every callback it gets into a shared journal as "label.Callback".</summary>
public class Recorder : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "?";

    /// <summary>Runs inside the named callback, after it has been journaled.</summary>
    public Dictionary<string, Action<Recorder>> On { get; } = [];

    protected internal override void Awake() => Note(nameof(Awake));

    protected internal override void OnEnable() => Note(nameof(OnEnable));

    protected internal override void Start() => Note(nameof(Start));

    protected internal override void FixedUpdate() => Note(nameof(FixedUpdate));

    protected internal override void Update() => Note(nameof(Update));

    protected internal override void LateUpdate() => Note(nameof(LateUpdate));

    protected internal override void OnDisable() => Note(nameof(OnDisable));

    protected internal override void OnDestroy() => Note(nameof(OnDestroy));

    private void Note(string callback)
    {
        Journal.Add($"{Label}.{callback}");
        if (On.TryGetValue(callback, out var action))
        {
            action(this);
        }
    }
}
