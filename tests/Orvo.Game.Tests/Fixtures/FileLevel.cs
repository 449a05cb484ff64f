namespace Orvo.Game.Tests.Fixtures;

/// <summary>The composed game whose first level is built from the objects of a level file, as a designer writes them without a fault.</summary>
internal static class FileLevel
{
    public static GameHarness Play(string objects, float tempo = 100f, float track_length = 60f)
    {
        var problems = new List<string>();
        var file = Level_File_Reader.Read($$"""{ "tempo": {{tempo}}, "track_length": {{track_length}}, "objects": [ {{objects}} ] }""", problems);
        Assert.Empty(problems);
        var game = new GameBuilder().LevelList("Trial").Build();
        game.World.Scenes.Register("Trial", scene => Level_Scene_Builder.Build(scene, file!, "Trial", game.Game.Level_Music));
        return game.Play_Level();
    }
}
