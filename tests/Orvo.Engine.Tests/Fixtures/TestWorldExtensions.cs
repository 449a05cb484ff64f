using Orvo.Engine.Scenes;

namespace Orvo.Engine.Tests.Fixtures;

public static class TestWorldExtensions
{
    /// <summary>Adds a recorder writing into the journal under the label.</summary>
    public static Recorder AddRecorder(this GameObject gameObject, List<string> journal, string label)
    {
        var recorder = new Recorder { Journal = journal, Label = label };
        return gameObject.AddComponent(recorder);
    }
}
