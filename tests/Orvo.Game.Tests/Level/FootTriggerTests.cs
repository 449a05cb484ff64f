/*
 * Puts feet down on trigger volumes and checks what an entry sets off: crushing, tickets, haptics
 * and the pitch notification. The constructor plays one level with a crush object at 2 and a
 * ticket at 4 along the track, and xUnit makes a new instance for each test. A test then moves the
 * feet through the harness and reads the objects, the game's totals or the harness's records.
 */
using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;
using Orvo.Game.Tests.Level.Fixtures;

namespace Orvo.Game.Tests.Level;

public sealed class FootTriggerTests
{
    private readonly LevelHarness _harness = new();
    private Feet _feet = null!;
    private Crush_Object _candy = null!;
    private Ticket_Object _ticket = null!;

    public FootTriggerTests()
    {
        _harness.Play(scene =>
        {
            var root = FixtureLevel.Root(scene).Transform;
            _feet = Feet.Build(root);
            _candy = FixtureLevel.Crush_At(root, 2f, coins: 20);
            FixtureLevel.Add_Trigger(_candy);
            _ticket = FixtureLevel.Placed<Ticket_Object>("Ticket", root, 4f);
            FixtureLevel.Add_Trigger(_ticket);
        });
    }

    private static Game_Control Game => LevelHarness.Game;

    [Fact]
    public void ACrushObjectEnteredByBothFeetAndAgainLaterIsCrushedOnce()
    {
        // The right foot enters while the left is still down, and the left enters again after a
        // lift: three entries, yet the 20 coins and the haptic come once.
        Feet.Put_Down(_harness, _feet.Left, 2f);
        Feet.Put_Down(_harness, _feet.Right, 2.1f);
        Feet.Lift(_harness, _feet.Left);
        Feet.Put_Down(_harness, _feet.Left, 2f);

        Assert.True(_candy.Crushed);
        Assert.Equal((20, 20), (Game.Coins, Game.Current_Level_Coins));
        Assert.Equal(1, _harness.Played(Haptics.e_Pattern.Medium_Impact));
    }

    [Fact]
    public void ATicketSteppedOnByBothFeetPaysOneTicket()
    {
        Feet.Put_Down(_harness, _feet.Left, 4f);
        Feet.Put_Down(_harness, _feet.Right, 4f);

        Assert.Equal((1, 1), (Game.Tickets, Game.Current_Level_Tickets));
        Assert.Equal(0, _harness.Played(Haptics.e_Pattern.Medium_Impact));
    }

    [Fact]
    public void AFootSwitchedOffStepsOnNothingUntilItIsSwitchedOnAgain()
    {
        _feet.Left.Deactivate();
        Feet.Put_Down(_harness, _feet.Left, 2f);
        Assert.False(_candy.Crushed);

        // The foot is not put down again: switching it on where it stands and stepping must be
        // enough to crush the candy.
        _feet.Left.Activate();
        _harness.Step(2);

        Assert.True(_candy.Crushed);
    }

    [Fact]
    public void PitchSubscribersHearEveryFootThatEntersAPitchVolume()
    {
        var heard = 0;
        void Bend() => heard++;
        var pitch = new GameObject("Pitch_Volume", LevelHarness.Level.Transform) { Tag = Foot_Trigger.Pitch_Tag };
        pitch.Transform.Position = new Vector3(0f, 0f, 8f);
        pitch.AddComponent<BoxCollider>().IsTrigger = true;
        var untagged = new GameObject("Plain_Volume", LevelHarness.Level.Transform);
        untagged.Transform.Position = new Vector3(0f, 0f, 10f);
        untagged.AddComponent<BoxCollider>().IsTrigger = true;

        // Two adds and one remove must leave one subscription, so two feet make 2 calls. If both
        // stayed it would be 4, if none did 0; the untagged volume adds nothing.
        Foot_Trigger.OnHitPitch.Add(Bend);
        Foot_Trigger.OnHitPitch.Add(Bend);
        Foot_Trigger.OnHitPitch.Remove(Bend);
        Feet.Put_Down(_harness, _feet.Left, 8f);
        Feet.Put_Down(_harness, _feet.Right, 8f);
        Feet.Put_Down(_harness, _feet.Left, 10f);

        Assert.Equal(2, heard);
    }

    [Fact]
    public void APitchVolumeThatIsAlsoACrushObjectBendsThePitchBeforeItIsCrushed()
    {
        _candy.GameObject.Tag = Foot_Trigger.Pitch_Tag;
        var crushed_when_heard = new List<bool>();
        // Notes the candy's state at the moment of the call: a single false means one call, made
        // before the crush.
        Foot_Trigger.OnHitPitch.Add(() => crushed_when_heard.Add(_candy.Crushed));

        Feet.Put_Down(_harness, _feet.Left, 2f);

        Assert.Equal([false], crushed_when_heard);
        Assert.True(_candy.Crushed);
    }

    [Fact]
    public void APitchVolumeWithoutSubscribersIsStillStompable()
    {
        _candy.GameObject.Tag = Foot_Trigger.Pitch_Tag;

        Feet.Put_Down(_harness, _feet.Left, 2f);

        Assert.True(_candy.Crushed);
        Assert.Empty(_harness.Lines.Warnings);
    }
}
