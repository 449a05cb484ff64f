/*
 * Fixes the text form of records and what happens to text that does not fit. Theory data pairs
 * records with their exact JSON, and bad texts with a piece of the expected warning; the tests
 * pass them through JsonRecords.ToJson and TryFromJson. Warnings land in _lines, which also shows
 * that good reads stay silent. The nested classes are the sample records, and their member names,
 * order and defaults shape the expected texts.
 */
using Orvo.Engine.Json;
using Orvo.Engine.Logging;

namespace Orvo.Engine.Tests.Json;

public sealed class JsonRecordsTests
{
    private readonly LogCapture _lines = new();

    /// <summary>
    /// Written as its number, Owned as 2, so reordering the values changes the texts.
    /// </summary>
    public enum HatState
    {
        Locked,
        Buyable,
        Owned,
    }

    /// <summary>
    /// The first column is object, so ToJson has to find the members from the runtime type.
    /// </summary>
    public static TheoryData<object, string> RecordsAndTexts => new()
    {
        { new Hat { Name = "Hat", State = HatState.Owned, Levels = [1, 2] }, """{"Name":"Hat","State":2,"Levels":[1,2]}""" },
        { new Hat(), """{"Name":"","State":0,"Levels":[]}""" },
        {
            new Shelf { Level_List = [new Shelf.Entry { Name = "Space", Unlocked = true }, new Shelf.Entry { Name = "Sea" }] },
            """{"Level_List":[{"Name":"Space","Unlocked":true},{"Name":"Sea","Unlocked":false}]}"""
        },
        { new Shelf(), """{"Level_List":[]}""" },
        { new Interleaved(), """{"Base_Field":1,"A":2,"B":3,"C":4,"Sum":6}""" },
        { new ItemData("Cap", HatState.Buyable), """{"Item_Name":"Cap","Item_State":1}""" },
        { new Hat { Name = "Tom's \"Hat\" \\ <b> & é\n" }, """{"Name":"Tom's \"Hat\" \\ <b> & é\n","State":0,"Levels":[]}""" },
    };

    /// <summary>
    /// The space closing each Path piece keeps a longer path from matching: the bare $ means the
    /// root alone.
    /// </summary>
    public static TheoryData<string?, string> BadTexts => new()
    {
        { null, "the text is empty" },
        { "", "the text is empty" },
        { "  \n", "the text is empty" },
        { "null", "the text is null" },
        { """{"Name":"Hat",""", "end of data" },
        { """{"Name":"Hat"} and more""", "after a single JSON value" },
        { "[1,2]", "Path: $ " },
        { """{"Name":5}""", "Path: $.Name " },
        { """{"State":"Owned"}""", "Path: $.State " },
        { """{"State":1.5}""", "Path: $.State " },
        { """{"Levels":[1,"x"]}""", "Path: $.Levels[1] " },
        { """{'Name':'Hat'}""", "'''" },
    };

    [Theory]
    [MemberData(nameof(RecordsAndTexts))]
    public void A_record_is_written_with_its_names_in_declaration_order_and_no_white_space(object record, string expected)
    {
        Assert.Equal(expected, JsonRecords.ToJson(record));
    }

    [Fact]
    public void A_written_record_reads_back_equal()
    {
        var hat = new Hat { Name = "Tom's \"Hat\" 🎩", State = HatState.Buyable, Levels = [3, -1] };
        var shelf = new Shelf { Level_List = [new Shelf.Entry { Name = "Space", Unlocked = true }] };
        // The values differ from the defaults, so a member that was not read would show. Sum is
        // written too, as 8 + 6 = 14, but has no setter to take it back.
        var interleaved = new Interleaved { Base_Field = 9, A = 8, B = 7, C = 6 };

        Assert.True(JsonRecords.TryFromJson<Hat>(JsonRecords.ToJson(hat), new Log(_lines), out var hatBack));
        Assert.True(JsonRecords.TryFromJson<Shelf>(JsonRecords.ToJson(shelf), new Log(_lines), out var shelfBack));
        Assert.True(JsonRecords.TryFromJson<Interleaved>(JsonRecords.ToJson(interleaved), new Log(_lines), out var interleavedBack));

        // Hat has no equality of its own, so its members are compared; the list goes apart because
        // a tuple would compare it by reference.
        Assert.Equal((hat.Name, hat.State), (hatBack.Name, hatBack.State));
        Assert.Equal(hat.Levels, hatBack.Levels);
        Assert.Equal(("Space", true), (shelfBack.Level_List.Single().Name, shelfBack.Level_List.Single().Unlocked));
        Assert.Equal((9, 8, 7, 6), (interleavedBack.Base_Field, interleavedBack.A, interleavedBack.B, interleavedBack.C));
        Assert.Empty(_lines.Warnings);
    }

    [Fact]
    public void Keys_the_record_lacks_are_skipped_and_missing_ones_keep_their_defaults()
    {
        Assert.True(JsonRecords.TryFromJson<Hat>("""{"Extra":[1],"name":"lower","Name":"Cap"}""", new Log(_lines), out var hat));

        // State is absent from the text and keeps its initial value, Locked (0); Levels likewise
        // stays an empty list, not null.
        Assert.Equal(("Cap", HatState.Locked), (hat.Name, hat.State));
        Assert.Empty(hat.Levels);
        Assert.Empty(_lines.Warnings);
    }

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void A_text_that_is_not_the_record_gives_none_and_a_warning(string? text, string problem)
    {
        Assert.False(JsonRecords.TryFromJson<Hat>(text, new Log(_lines), out var hat));

        Assert.Null(hat);
        // A failed read logs exactly one warning, and its opening carries the type name Hat.
        var warning = Assert.Single(_lines.Warnings);
        Assert.StartsWith("JSON record Hat cannot be read: ", warning);
        Assert.Contains(problem, warning);
    }

    public sealed class Hat
    {
        public string Name = "";
        public HatState State;
        public List<int> Levels = [];
    }

    public sealed class Shelf
    {
        public List<Entry> Level_List = [];

        public sealed class Entry
        {
            public string Name = "";
            public bool Unlocked;
        }
    }

    public class Layered
    {
        public int Base_Field = 1;
    }

    /// <summary>
    /// The property stands between two fields and the base adds another: the expected order
    /// Base_Field, A, B, C, Sum puts base members first and does not group fields apart from
    /// properties.
    /// </summary>
    public sealed class Interleaved : Layered
    {
        public int A = 2;

        public int B { get; set; } = 3;

        public int C = 4;

        public int Sum => A + C;
    }

    /// <summary>
    /// Has no parameterless constructor; here it is only written, not read back.
    /// </summary>
    public sealed record ItemData(string Item_Name, HatState Item_State);
}
