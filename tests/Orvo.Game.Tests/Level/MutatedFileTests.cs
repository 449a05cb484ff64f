using CsCheck;
using Orvo.Game.Tests.Fixtures;
using Orvo.Game.Tests.Level.Fixtures;

namespace Orvo.Game.Tests.Level;

/// <summary>
/// Files as a slip of the hand leaves them: a shipped level file or a saved text with a span cut out,
/// doubled, or overwritten with JSON's own characters. Each is either taken whole and plays, or refused
/// with what is wrong with it; nothing throws.
/// </summary>
public sealed class MutatedFileTests
{
    // The characters that change what JSON means, with a few that make numbers, words and names.
    private const string Json_Characters = "{}[]\":,.-+0123456789eE truefalsnz_/*\\\n";

    private static readonly string[] Shipped = [.. Directory.GetFiles(GameHarness.Level_Folder, "*.json").Order(StringComparer.Ordinal).Select(File.ReadAllText)];

    [Fact]
    public void A_mutated_level_file_is_read_and_loads_or_is_refused_with_what_is_wrong()
    {
        var harness = new LevelHarness();
        var loaded = 0;
        Mutations(Gen.OneOf(Shipped)).Sample(
            text =>
            {
                var problems = new List<string>();
                var file = Level_File_Reader.Read(text, problems);
                if (file is null)
                {
                    Assert.NotEmpty(problems);
                    return;
                }

                Assert.Empty(problems);
                var ready = harness.Ready;
                harness.Lines.Clear();
                var name = $"mutant_{loaded++}";
                harness.World.Scenes.Register(name, scene => Level_Scene_Builder.Build(scene, file, name, LevelHarness.Game.Level_Music));
                harness.Load(name);
                Assert.Equal(ready + 1, harness.Ready);
                Assert.Empty(harness.Lines.Warnings);
            },
            iter: 100,
            threads: 1);
    }

    [Fact]
    public void A_mutated_saved_text_of_the_bonus_lists_is_read_or_refused_with_a_warning()
    {
        var game = new GameBuilder().Build();
        game.Step();
        var saved = game.Game.Bonus_Levels_Control.Get_Save_Data();
        Mutations(Gen.Const(saved)).Sample(
            text =>
            {
                var warnings = game.Log.Warnings.Count();
                if (!game.Game.Bonus_Levels_Control.Set_Save_Data(text))
                {
                    Assert.True(game.Log.Warnings.Count() > warnings, $"refused without a word: {text}");
                }
            },
            iter: 2000,
            threads: 1);
    }

    private static Gen<string> Mutations(Gen<string> texts) =>
        texts.SelectMany(text => Gen.Select(Gen.Int[0, 2], Gen.Int[0, text.Length], Gen.Int[0, 16], Gen.String[Gen.Char[Json_Characters], 0, 8])
            .Select((kind, at, length, insert) => Mutate(text, kind, at, Math.Min(length, text.Length - at), insert)));

    private static string Mutate(string text, int kind, int at, int length, string insert) => kind switch
    {
        0 => text.Remove(at, length),
        1 => text.Insert(at, text.Substring(at, length)),
        _ => text.Remove(at, length).Insert(at, insert),
    };
}
