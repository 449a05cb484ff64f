namespace Orvo.Game.Tests.Fixtures;

/// <summary>The composed game whose first level is built from the objects of a level file, as a designer writes them without a fault.</summary>
internal static class FileLevel
{
    /// <summary><paramref name="game"/> sets up what else the game is built with: a store of an earlier run, the test ad network.</summary>
    public static GameHarness Play(string objects, float tempo = 100f, float track_length = 60f, Action<GameBuilder>? game = null, string character = "walker", string ground = "grass")
    {
        var problems = new List<string>();
        var file = Level_File_Reader.Read($$"""{ "tempo": {{tempo}}, "track_length": {{track_length}}, "character": "{{character}}", "ground": "{{ground}}", "objects": [ {{objects}} ] }""", problems);
        Assert.Empty(problems);
        var builder = new GameBuilder().LevelList("Trial");
        game?.Invoke(builder);
        var harness = builder.Build();
        harness.World.Scenes.Register("Trial", scene => Level_Scene_Builder.Build(scene, file!, "Trial", harness.Game.Level_Music));
        return harness.Play_Level();
    }
}
