using Orvo.Engine.Storage;

namespace Orvo.Game;

/// <summary>
/// What the host hands the main scene: the saved game's store, the far sides of the services, the
/// content, and where play starts. The far sides are given before the creation steps run, so that no
/// controller ever sees them missing.
/// </summary>
public sealed class Main_Scene_Setup
{
    public required IKeyValueStore Store { get; init; }

    public required Analytics_Service Analytics { get; init; }

    public required Game_Content Content { get; init; }

    /// <summary>Where remote values come from; none means every reader keeps its first alternative.</summary>
    public Remote_Config_Source? Remote_Config { get; init; }

    /// <summary>
    /// Makes the ad network over the placeholder screens of the canvas. By default the test-mode
    /// network; null attaches nothing, and then no video ever succeeds.
    /// </summary>
    public Func<Ad_Placeholder, Ad_Network>? Ad_Network { get; init; } = Test_Ads;

    /// <summary>The level of the active order that play starts at, as a designer's start index would; null starts where the saved game is.</summary>
    public string? Start_Level { get; init; }

    public static Ad_Network Test_Ads(Ad_Placeholder placeholder) => new Test_Ad_Network(placeholder);
}
