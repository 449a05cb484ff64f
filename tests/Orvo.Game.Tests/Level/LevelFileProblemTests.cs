/*
 * Checks how level files with something wrong are turned down, and that the levels beside them
 * still play. The first tests hand text straight to Level_File_Reader.Read, which returns null and
 * lists the problems. The later ones write files into a temporary folder and go through
 * Level_Files, then compare the registered names with the harness's log. The harness comes first
 * there, as it supplies the world and the music that registering needs. Registering a whole folder
 * leaves a malformed file out, while registering by name accepts it and the scene then fails to
 * link.
 */
using System.Diagnostics;
using Orvo.Game.Tests.Level.Fixtures;

namespace Orvo.Game.Tests.Level;

/// <summary>
/// Each test instance makes its own folder and deletes it at the end. The tests compare whole lists
/// of names and warnings, so a file left by another test would break them.
/// </summary>
public sealed class LevelFileProblemTests : IDisposable
{
    /// <summary>
    /// Has a tempo, a length, a crush object and a wall to end on. One test swaps the text "z": 5
    /// for another value, so keep that spelling with its space: otherwise the replacement finds
    /// nothing and the level stays as it was.
    /// </summary>
    private const string Good_Level = """{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "wall", "z": 30 } ] }""";

    /// <summary>
    /// The new GUID keeps tests that run side by side, and folders left by a run that was cut
    /// short, apart.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"orvo-levels-{Guid.NewGuid():N}");

    public LevelFileProblemTests() => Directory.CreateDirectory(_folder);

    /// <summary>
    /// xUnit calls this after a failed test too. The delete must be recursive because the folder
    /// holds files by then; a symbolic link in it is removed itself, not what it points to.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each row is a level's text and a part of the message it must give. Positions count from 0:
    /// objects[1] is the second object, and finish_sets[0][1] the second object of the first
    /// layout. Some rows sit just past a limit: the long id has 33 characters where 32 are allowed,
    /// the long title 31 where 30 are. Others depend on another value of the same file, such as z
    /// 45 on a track of length 40. Changing the wording, a limit or a list of allowed names means
    /// changing the rows that quote it.
    /// </summary>
    [Theory]
    [InlineData("""{ "tempo": 72, """, "the text is not JSON")]
    [InlineData("""[ { "prefab": "can", "z": 5 } ]""", "a level is a JSON object")]
    [InlineData("""{ "track_length": 40, "objects": [ { "prefab": "can", "z": 5 } ] }""", "'tempo' is missing")]
    [InlineData("""{ "tempo": 0, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 } ] }""", "'tempo' must be a number from 30 to 240, not 0")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": { "prefab": "can", "z": 5 } }""", "'objects' must be a list")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "barrel", "z": 5 } ] }""", "objects[0]: 'prefab' must be one of \"can\", \"box\", \"fruit\", \"cake\", \"sweet\", \"ticket\", \"finish\", \"wall\", \"pitch\", \"shop\", \"airport\", \"fever\", \"speed\", \"wide\", \"hint\", \"trap\", not \"barrel\"")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "can" } ] }""", "objects[1]: 'z' is missing")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 45 } ] }""", "objects[0]: 'z' must be a number from 0 to 40, not 45")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5, "lane": "centre" } ] }""", "objects[0]: 'lane' must be one of \"left\", \"middle\", \"right\", not \"centre\"")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5, "coins": -3 } ] }""", "objects[0]: 'coins' must be a whole number from 0 to 100000, not -3")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5, "fail": "yes" } ] }""", "objects[0]: 'fail' must be true or false, not \"yes\"")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "finish", "z": 30 } ] }""", "objects[1]: 'multiply' is missing: a finish needs it")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "finish", "z": 30, "multiply": 2.5 } ] }""", "objects[1]: 'multiply' must be a whole number from 1 to 99, not 2.5")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "ticket", "z": 8, "coins": 5 } ] }""", "objects[1]: 'coins' does not apply to a ticket")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5, "coinz": 5 } ] }""", "objects[0]: unknown key 'coinz'")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5, "z": 7 } ] }""", "objects[0]: 'z' is given twice")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "sky": "Noon", "objects": [ { "prefab": "can", "z": 5 } ] }""", "'sky' must be \"Day\", \"Dusk\", \"Night\" or")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "sky": { "top": "#12345", "bottom": "#FFFFFF" }, "objects": [ { "prefab": "can", "z": 5 } ] }""", "sky: 'top' must be a colour \"#RRGGBB\", not \"#12345\"")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "camera": "Cam_03", "objects": [ { "prefab": "can", "z": 5 } ] }""", "'camera' must be one of \"Cam_00\", \"Cam_01\", \"Cam_02\", not \"Cam_03\"")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "ticket", "z": 5 }, { "prefab": "finish", "z": 30, "multiply": 2 } ] }""", "there is no crush object")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "fever", "z": 20 } ] }""", "the track has no end: a level needs a \"finish\" or a \"wall\" to end on")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 } ], "finish_sets": [ [ { "prefab": "can", "z": 30 } ], [ { "prefab": "wall", "z": 30 } ] ] }""", "the track has no end")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5, "spin": 1000 } ] }""", "objects[0]: 'spin' must be a number from -720 to 720, not 1000")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5, "wear": "" } ] }""", "objects[0]: 'wear' must be a name of 1 to 64 characters, not \"\"")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5, "event": 7 } ] }""", "objects[0]: 'event' must be a name of 1 to 64 characters, not 7")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "ticket", "z": 8, "wear": "Hat" } ] }""", "objects[1]: 'wear' does not apply to a ticket")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "shop", "z": 8, "items": ["a", "b", "c", "d"] } ] }""", "objects[1]: 'items' must be a list of 1 to 3 texts of 64 characters at most, not [\"a\", \"b\", \"c\", \"d\"]")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "shop", "z": 8, "items": [] } ] }""", "objects[1]: 'items' must be a list of 1 to 3 texts")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "shop", "z": 8, "items": ["Hat", 3] } ] }""", "objects[1]: 'items' must be a list of 1 to 3 texts")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "shop", "z": 8, "items": "Hat" } ] }""", "objects[1]: 'items' must be a list of 1 to 3 texts")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "shop", "z": 8, "title": "THE GREATEST OFFER OF ALL TIMES" } ] }""", "objects[1]: 'title' must be a text of 30 characters at most")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "shop", "z": 8, "auto_hide": 1 } ] }""", "objects[1]: 'auto_hide' must be true or false, not 1")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "airport", "z": 8, "title": "Fly" } ] }""", "objects[1]: 'title' does not apply to an airport")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "pitch", "z": 8, "lane": "left" } ] }""", "objects[1]: 'lane' does not apply to a pitch")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "hint", "z": 8 } ] }""", "objects[1]: 'show' is missing: a hint needs it")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "hint", "z": 8, "show": "dance" } ] }""", "objects[1]: 'show' must be one of \"tap\", \"hold\", \"swipe\", \"ticket\", \"multiply\", \"fever\", \"wide\", not \"dance\"")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "hint", "z": 0, "show": "tap", "length": 4 } ] }""", "objects[1]: 'length' does not apply to the hint \"tap\": it shows until the first touch")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5, "show": "swipe" } ] }""", "objects[0]: 'show' does not apply to a can")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 } ], "finish_sets": { "prefab": "wall", "z": 30 } }""", "'finish_sets' must be a list of finish layouts")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 } ], "finish_sets": [] }""", "'finish_sets' must be a list of finish layouts")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 } ], "finish_sets": [ [ { "prefab": "wall", "z": 30 } ], [] ] }""", "finish_sets[1]: a finish layout is a list of objects")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 } ], "finish_sets": [ [ { "prefab": "wall", "z": 30 }, { "prefab": "finish", "z": 50, "multiply": 2 } ] ] }""", "finish_sets[0][1]: 'z' must be a number from 0 to 40, not 50")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "ticket", "z": 5 } ], "finish_sets": [ [ { "prefab": "finish", "z": 30, "multiply": 2 } ], [ { "prefab": "wall", "z": 30 } ] ] }""", "there is no crush object")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5, "id": "sweet" }, { "prefab": "trap", "z": 3, "hides": ["sweet", "bridge"] } ] }""", "objects[1]: 'hides' names \"bridge\", which is the id of no object")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5, "id": "sweet" }, { "prefab": "can", "z": 7, "id": "sweet" } ] }""", "objects[1]: the id \"sweet\" is given to objects[0] already")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5, "id": "end" } ], "finish_sets": [ [ { "prefab": "wall", "z": 30, "id": "end" } ] ] }""", "finish_sets[0][0]: the id \"end\" is given to objects[0] already")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "trap", "z": 3, "hides": [] } ] }""", "objects[1]: 'hides' must be a list of 1 to 20 texts of 32 characters at most, not []")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "trap", "z": 3 } ] }""", "objects[1]: 'hides' is missing: a trap needs it")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5, "id": "sweet" }, { "prefab": "can", "z": 7, "hides": ["sweet"] } ] }""", "objects[1]: 'hides' does not apply to a can")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5, "id": "" } ] }""", "objects[0]: 'id' must be a name of 1 to 32 characters, not \"\"")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5, "id": "a_sweet_with_a_name_far_too_long_" } ] }""", "objects[0]: 'id' must be a name of 1 to 32 characters")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "character": "runner", "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "wall", "z": 30 } ] }""", "'character' must be one of \"walker\", \"stepping\", not \"runner\"")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5, "slide": true }, { "prefab": "wall", "z": 30 } ] }""", "objects[0]: 'slide' applies only to a failing sweet: add \"fail\": true")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5, "fail": true, "slide_amount": 9 }, { "prefab": "wall", "z": 30 } ] }""", "objects[0]: 'slide_amount' must be a number from 0.1 to 3, not 9")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5, "fail": true, "ragdoll": "yes" }, { "prefab": "wall", "z": 30 } ] }""", "objects[0]: 'ragdoll' must be true or false, not \"yes\"")]
    [InlineData("""{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "ticket", "z": 8, "ragdoll": true }, { "prefab": "wall", "z": 30 } ] }""", "objects[1]: 'ragdoll' does not apply to a ticket")]
    public void AMalformedLevelIsNotReadAndWhatIsWrongIsSaid(string text, string problem)
    {
        var problems = new List<string>();

        // One problem is enough to get no level at all, rather than a level without the object at
        // fault.
        Assert.Null(Level_File_Reader.Read(text, problems));
        // Looks for part of one message among all that were found, because a row may break a
        // second rule: many have neither a finish nor a wall. Some rows also give just the start
        // of the message.
        Assert.Contains(problems, found => found.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void EveryProblemOfAFileIsSaidAtOnce()
    {
        var problems = new List<string>();
        // The faults are the ground, the lane of objects[0] and the missing z of objects[1]. The
        // can and the wall are there so that a missing crush object or a missing end does not add
        // to them.
        const string text = """{ "tempo": 72, "track_length": 40, "ground": "sand", "objects": [ { "prefab": "can", "z": 5, "lane": 2 }, { "prefab": "cake" }, { "prefab": "wall", "z": 30 } ] }""";

        Level_File_Reader.Read(text, problems);

        // A reader that stopped at the first fault would give 1, and one that reported a fault
        // twice would give more than 3.
        Assert.Equal(3, problems.Count);
    }

    [Fact]
    public void ALevelWithNotesAndATrailingCommaIsRead()
    {
        // Strict JSON allows neither comments nor trailing commas, and this text has a comment
        // line, a comma after the last object and another after the list. The reader has to be
        // told to accept both.
        const string text = """
            // A designer's note.
            { "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "wall", "z": 30 }, ], }
            """;
        var problems = new List<string>();

        Assert.NotNull(Level_File_Reader.Read(text, problems));
        // The notes and commas must pass in silence: a level that is read with a remark about them
        // would fail here.
        Assert.Empty(problems);
    }

    [Fact]
    public void AMalformedFileIsReportedByNameAndLeftOutOfTheLevelsThatCanBePlayed()
    {
        // The missing z is the one fault, as the wall gives the track its end. That is why the
        // warning can be compared word for word below.
        File.WriteAllText(Path.Combine(_folder, "broken.json"), """{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can" }, { "prefab": "wall", "z": 30 } ] }""");
        File.WriteAllText(Path.Combine(_folder, "good.json"), Good_Level);
        var harness = new LevelHarness();

        // The result holds the names without their extension, and just those of the levels that
        // were read. A caller can therefore use it as the list of what can be played.
        Assert.Equal(["good"], Level_Files.Register_All(harness.World, _folder, LevelHarness.Game.Level_Music));

        var report = $"Level_Files: the level file '{Path.Combine(_folder, "broken.json")}' is malformed: objects[0]: 'z' is missing";
        // Comparing the whole list also shows that good.json causes no warning and that
        // broken.json is reported once.
        Assert.Equal([report], harness.Lines.Warnings);
    }

    /// <summary>
    /// The first text picks the case in the test's switch, the second is a part of the expected
    /// warning. The last row has no case of its own and is built by the default branch, so a new
    /// kind without a case would get that file too. The numbers in the refusals are written out:
    /// 10001 is Level_File_Reader.Max_Objects cans and one wall, and 4 MB stands for
    /// Level_Files.Max_File_Bytes, so changing either limit means changing its row.
    /// </summary>
    public static TheoryData<string, string> Files_Not_Read => new()
    {
        { "pipe", "it is empty or not a regular file" },
        { "link to an endless device", "it is empty or not a regular file" },
        { "file past the size limit", "it is larger than 4 MB, the most a level file may be" },
        { "file of more objects than a level holds", "there are 10001 objects, the finish layouts' included; a level holds at most 10000" },
    };

    // Read at the start, a pipe would hold the game up until something writes into it, and a device
    // that never ends would fill the memory: the start goes on past each, and names it.
    [Theory]
    [MemberData(nameof(Files_Not_Read))]
    public void OnlyARegularFileWithinTheLimitsIsRead(string kind, string refusal)
    {
        // Carries the extension of a level file, so that it is turned down for what it is and not
        // passed over for its name.
        var path = Path.Combine(_folder, "odd.json");
        switch (kind)
        {
            case "pipe":
                // Needs a system that has the mkfifo command. Nothing ever writes into the pipe,
                // so code that opened it for reading would hang this test rather than fail it.
                // Waiting for the command to exit makes sure that the pipe exists before the
                // folder is searched.
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "link to an endless device":
                // The link has an ordinary name, so the refusal must come from what it leads to:
                // reading /dev/zero never reaches an end.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "file past the size limit":
                // Adds as many spaces as the limit has bytes, so the file is too large by the
                // length of the level itself. JSON allows spaces at the end, which leaves the size
                // as the one thing wrong.
                File.WriteAllText(path, Good_Level + new string(' ', Level_Files.Max_File_Bytes));
                break;
            default:
                // As many cans as a level may hold, each followed by a comma; the wall after them
                // makes it one object too many.
                var sweets = string.Concat(Enumerable.Repeat("""{ "prefab": "can", "z": 5 },""", Level_File_Reader.Max_Objects));
                // With two dollar signs, single braces are plain JSON text and just the doubled
                // ones insert a value.
                File.WriteAllText(path, $$"""{ "tempo": 72, "track_length": 40, "objects": [ {{sweets}} { "prefab": "wall", "z": 30 } ] }""");
                break;
        }

        // Without a good level beside it, an empty result could not be told from a start that gave
        // up at the odd file.
        File.WriteAllText(Path.Combine(_folder, "good.json"), Good_Level);
        var harness = new LevelHarness();

        Assert.Equal(["good"], Level_Files.Register_All(harness.World, _folder, LevelHarness.Game.Level_Music));
        // Exactly one warning is allowed, and it must hold both the path and the reason, so that
        // whoever reads the log knows which file to look at.
        var warning = Assert.Single(harness.Lines.Warnings);
        Assert.Contains(path, warning, StringComparison.Ordinal);
        Assert.Contains(refusal, warning, StringComparison.Ordinal);
    }

    [Fact]
    public void AMalformedLevelLoadedByItsNameIsASceneThatDoesNotLink()
    {
        File.WriteAllText(Path.Combine(_folder, "broken.json"), """{ "tempo": 72, "track_length": 40, "objects": [ { "prefab": "can" }, { "prefab": "wall", "z": 30 } ] }""");
        File.WriteAllText(Path.Combine(_folder, "good.json"), Good_Level);
        var harness = new LevelHarness();
        // True here does not mean that the content is well formed: the broken file is accepted by
        // name, whereas Register_All leaves the same file out of its result.
        Assert.True(Level_Files.Register(harness.World, _folder, "broken", LevelHarness.Game.Level_Music));
        Assert.True(Level_Files.Register(harness.World, _folder, "good", LevelHarness.Game.Level_Music));

        harness.Load("broken");

        // The whole list is compared after both registrations and the load, so the problem may be
        // logged just once over all of them.
        Assert.Equal([$"Level_Files: the level file '{Path.Combine(_folder, "broken.json")}' is malformed: objects[0]: 'z' is missing"], harness.Lines.Warnings);
        Assert.Contains("Cannot link to level scene!", harness.Lines.Messages);
        // The scene loads but holds no level to link to, so the callback that counts Ready is not
        // run.
        Assert.Equal(0, harness.Ready);

        // A failed load must not block the next one. Ready adds up over the loads of a harness, so
        // the 1 comes from this level alone.
        harness.Load("good");
        Assert.Equal(1, harness.Ready);
    }

    [Fact]
    public void AFileChangedAfterStartPlaysAsItIsNow()
    {
        var path = Path.Combine(_folder, "edited.json");
        File.WriteAllText(path, Good_Level);
        var harness = new LevelHarness();
        Level_Files.Register_All(harness.World, _folder, LevelHarness.Game.Level_Music);
        // Rewritten between registering and loading. A level kept from the time of registering
        // would still have its can at 5; the 7 expected below can come only from reading the file
        // again for the load.
        File.WriteAllText(path, Good_Level.Replace("\"z\": 5", "\"z\": 7", StringComparison.Ordinal));

        harness.Load("edited");

        // Crush objects are sorted along the track, so index 0 is the can and not the wall at 30.
        Assert.Equal(7f, LevelHarness.Level.Crush_Objects[0].Transform.Position.Z);
    }

    /// <summary>
    /// The rows try steps to a parent folder, both kinds of slash, an absolute path and a drive
    /// letter. The backslash and the colon are refused on Unix as well, where a file name may
    /// contain them, so the answer does not depend on the system.
    /// </summary>
    [Theory]
    [InlineData("../good")]
    [InlineData("..")]
    [InlineData("levels/good")]
    [InlineData("..\\good")]
    [InlineData("/tmp/good")]
    [InlineData("C:good")]
    [InlineData("")]
    public void ALevelNameThatIsNotAPlainFileNameIsRefused(string level_name)
    {
        File.WriteAllText(Path.Combine(_folder, "good.json"), Good_Level);
        var harness = new LevelHarness();

        Assert.False(Level_Files.Register(harness.World, _folder, level_name, LevelHarness.Game.Level_Music));

        // A refused name must leave no scene behind, or a later load by that name would still find
        // one.
        Assert.False(harness.World.Scenes.IsRegistered(level_name));
        // The name is quoted just as it was given, and the refusal is the only warning: the file
        // is not reported as missing on top of it.
        Assert.Equal([$"Level_Files: the level name '{level_name}' is refused: a level is named by a plain file name, without a path or \"..\"."], harness.Lines.Warnings);
    }

    [Fact]
    public void APlainLevelNameIsTaken()
    {
        File.WriteAllText(Path.Combine(_folder, "good.json"), Good_Level);
        var harness = new LevelHarness();

        Assert.True(Level_Files.Register(harness.World, _folder, "good", LevelHarness.Game.Level_Music));
        // The name itself is in order, so it gets past the check on names and fails because no
        // such file exists, with a warning of its own.
        Assert.False(Level_Files.Register(harness.World, _folder, "missing", LevelHarness.Game.Level_Music));

        Assert.True(harness.World.Scenes.IsRegistered("good"));
        // Taking the good level adds nothing to the log; the one warning gives the full path that
        // was looked for, extension included.
        Assert.Equal([$"Level_Files: there is no level file '{Path.Combine(_folder, "missing.json")}'."], harness.Lines.Warnings);
    }
}
