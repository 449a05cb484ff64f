/*
 * Shows praise words on the game screen and steps time to check that one word is visible at a
 * time, that its shake starts and ends at rest, and that it then hides. Show_Word activates a word
 * and keeps its tween in Anim_Tween, while Hide_All_Words clears them at once. Each test shows the
 * screen first and finds the active word by looking for it.
 */
using System.Numerics;

namespace Orvo.Game.Tests.Ui;

public sealed class Action_Words_Tests
{
    private readonly Ui_Harness _game = new();

    private Action_Words Words => _game.Ui.Game_Screen.Action_Words;

    [Fact]
    public void The_praise_words_are_the_four_under_the_element()
    {
        _game.Ui.Game_Screen.Show();

        Assert.Equal(["NICE!", "GREAT!", "AWESOME!", "PERFECT!"], Words.Words.ConvertAll(word => word.Name));
    }

    [Fact]
    public void A_new_word_stops_the_shake_before_and_starts_from_rest()
    {
        _game.Ui.Game_Screen.Show();
        Words.Show_Word();
        var first = Words.Anim_Tween!;
        _game.Step_Seconds(0.3f);

        Words.Show_Word();

        Assert.False(first.IsActive);
        Assert.Single(Words.Words, word => word.ActiveSelf);
        var shown = Words.Words.Find(word => word.ActiveSelf)!;
        // The first shake was cut at 0.3 s; if the same word came up again without a reset, it
        // would start from a half-finished scale.
        Assert.Equal(Vector3.One, shown.Transform.LocalScale);
        _game.Step_Seconds(1.1f);
        Assert.Equal(Vector3.One, shown.Transform.LocalScale);
        Words.Hide_All_Words();
        Assert.DoesNotContain(Words.Words, word => word.ActiveSelf);
    }

    [Fact]
    public void A_word_goes_once_its_shake_has_run_out()
    {
        _game.Ui.Game_Screen.Show();
        Words.Show_Word();

        // The two steps bracket the end of the shake: visible at 0.9 s, gone at 1.1 s.
        _game.Step_Seconds(0.9f);
        Assert.Single(Words.Words, word => word.ActiveSelf);
        _game.Step_Seconds(0.2f);
        Assert.DoesNotContain(Words.Words, word => word.ActiveSelf);
    }

    /// <summary>A word squashed across or stretched up is hard to read at a glance: the shake moves the word whole.</summary>
    [Fact]
    public void A_shaking_word_keeps_its_letters_shape()
    {
        _game.Ui.Game_Screen.Show();
        Words.Show_Word();
        var word = Words.Words.Find(word => word.ActiveSelf)!.Transform;
        var moved = false;

        for (var frame = 0; frame < 60; frame++)
        {
            _game.Step();
            var scale = word.LocalScale;
            // The Z axis stays in place only under a turn about Z itself, so this rules out turns
            // about X or Y, which would foreshorten the letters.
            var tilt = Vector3.Transform(Vector3.UnitZ, word.LocalRotation);
            Assert.Equal(scale.X, scale.Y, 5);
            Assert.Equal(1f, tilt.Z, 5);
            // Keeps the test from passing on a word that stands still.
            moved |= scale.X != 1f || word.LocalRotation != Quaternion.Identity;
        }

        Assert.True(moved, "the word did not move at all");
    }
}
