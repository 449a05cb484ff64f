using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Bot;

public sealed class LevelCheckTests
{
    public static TheoryData<string> Level_Files_Shipped()
    {
        var names = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(GameHarness.Level_Folder, "*" + Level_Files.Extension).Order(StringComparer.Ordinal))
        {
            names.Add(Path.GetFileNameWithoutExtension(path));
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(Level_Files_Shipped))]
    public void TheBotFinishesEveryLevelFile(string level)
    {
        var game = new GameBuilder().ShippedLevels().StartLevel(level).Build();

        var result = Level_Check.Run(game.World, level);

        Assert.True(result.Finished, result.Line);
        Assert.Equal(level, game.Game.Current_Scene_Name);
        Assert.Empty(game.Log.Warnings);
    }
}
