/*
 * Checks that Notes.Frequency turns a capital letter, an optional accidental and one octave digit
 * into hertz, with A4 at 440, and refuses other texts.
 */
using Orvo.Engine.Audio.Synthesis;

namespace Orvo.Engine.Tests.Audio;

public class NotesTests
{
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("A0", 27.5f)]
    [InlineData("C4", 261.626f)]
    [InlineData("C#4", 277.183f)]
    [InlineData("Db4", 277.183f)]
    [InlineData("Bb3", 233.082f)]
    [InlineData("B9", 15804.27f)]
    public void A_note_name_gives_its_frequency(string name, float hertz)
    {
        // The tolerance is relative, 0.01%: 0.044 Hz at A4, far below the 6% between semitones.
        Assert.Equal(hertz, Notes.Frequency(name), hertz * 0.0001f);
    }

    [Theory]
    [InlineData("")]
    [InlineData("A")]
    [InlineData("H4")]
    [InlineData("a4")]
    [InlineData("A#")]
    [InlineData("A10")]
    [InlineData("A-1")]
    [InlineData("A 4")]
    [InlineData("Ax4")]
    public void A_name_that_is_not_a_note_is_refused_with_what_a_note_looks_like(string name)
    {
        var error = Assert.Throws<ArgumentException>(() => Notes.Frequency(name));

        // The empty name gets this hint too.
        Assert.Contains("a letter A to G", error.Message);
    }
}
