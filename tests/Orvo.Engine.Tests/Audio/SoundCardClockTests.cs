/*
 * Tests playback when the sound card, not the game frame, drives the mix. WithACard attaches a
 * SteppedSoundCard to the rig's audio; a test then lets the card take some seconds with Play and
 * checks the source's Time (what was mixed) or HeardTime (what the listener has reached). The last
 * two tests drive a HeardFrameClock directly, telling it of requests for frames and asking where
 * the listener is between them.
 */
using Orvo.Engine.Audio;

namespace Orvo.Engine.Tests.Audio;

/// <summary>What a sound card with a clock of its own does to the mix: it moves the playheads itself, and tells where the listener is.</summary>
public sealed class SoundCardClockTests
{
    private const int Rate = 48000;

    [Fact]
    public void The_card_moves_the_sources_by_what_it_plays_whatever_the_frames_do()
    {
        var (rig, card) = WithACard();
        var source = rig.Play(TestClips.Constant(0.5f, 10f));

        // One long frame of the game while the card plays on; then frames while the card has played nothing new.
        card.Play(0.75);
        rig.World.Step(1, 0.1f);
        rig.World.Step(30);

        // The frames add 0.1 s and 30 × 1/60 s, 0.6 s of game time, yet the source stands at the
        // card's 0.75 s.
        Assert.Equal(0.75f, source.Time, 0.0001f);
        Assert.All(Signal.Channel(card.Samples, 0), sample => Assert.Equal(0.5f, sample));
    }

    [Fact]
    public void A_paused_mix_gives_the_card_silence_and_holds_the_sources()
    {
        var (rig, card) = WithACard();
        var source = rig.Play(TestClips.Constant(0.5f, 10f));
        card.Play(0.5);

        rig.World.World.Audio.SetPaused(true);
        Assert.True(card.IsPaused);
        rig.World.World.Audio.Render(new float[2000]);
        // The buffer before this one is rendered but not checked; silence is demanded from the
        // second, and neither may move the source.
        var held = new float[2000];
        rig.World.World.Audio.Render(held);

        Assert.Equal(0.5f, source.Time, 0.0001f);
        Assert.All(held, sample => Assert.Equal(0f, sample));
    }

    [Theory]
    [InlineData(1.0, 0.5, 0.5)] // heard all that was mixed
    [InlineData(1.0, 0.4, 0.4)] // the card holds a tenth of a second it has not played yet
    [InlineData(2.0, 0.4, 0.8)] // at twice the pitch the clip goes twice as far as the card
    public void Heard_time_is_where_the_cards_played_frames_fall_in_the_mix(double pitch, double heardSeconds, double expected)
    {
        var (rig, card) = WithACard();
        var source = rig.Play(TestClips.Constant(0.5f, 10f), (float)pitch);
        card.Play(0.3);
        card.Play(0.2);

        // The two plays mixed 0.5 s, 24000 frames. Heard at 0.4 s is frame 19200, inside the
        // second play; at pitch 2 that is 0.8 s of clip, while Time is already 1.0.
        card.FramesHeard = heardSeconds * Rate;

        Assert.Equal(expected, source.HeardTime, 0.0001);
        Assert.Equal(0.5 * pitch, source.Time, 0.0001);
    }

    [Fact]
    public void A_source_played_again_is_heard_from_its_start_once_the_card_takes_it()
    {
        var (rig, card) = WithACard();
        var source = rig.Play(TestClips.Constant(0.5f, 10f));
        card.Play(1.0);

        source.Play();
        // Read before the card takes more: the old pass had reached 1.0 s, and none of that may
        // show.
        var before_the_card_takes_it = source.HeardTime;
        card.Play(0.25);

        Assert.Equal(0f, before_the_card_takes_it);
        Assert.Equal(0.25f, source.HeardTime, 0.0001f);
    }

    [Theory]
    [InlineData("even requests", 0.0)]
    [InlineData("requests a few milliseconds early and late", 0.003)]
    public void The_clock_reads_the_listener_between_requests_smoothly_and_never_past_what_was_given(string requests, double jitter)
    {
        var clock = new HeardFrameClock(Rate);
        const int period = 480;
        var errors = new List<double>();
        var last = 0.0;
        for (var i = 0; i < 400; i++)
        {
            // Even requests come late and odd ones early: with 0.003 of jitter, request 1 comes at
            // 0.007 s and request 2 at 0.023 s.
            var asked = (i * 0.01) + ((i % 2 == 0 ? 1 : -1) * jitter);
            clock.Requested(i * (long)period, period, asked);
            for (var between = 0.001; between < 0.01; between += 0.002)
            {
                var heard = clock.FramesHeard((i * 0.01) + between);
                Assert.True(heard >= last, $"{requests}: the clock went backwards");
                Assert.True(heard <= (i + 1) * period, $"{requests}: the clock ran past what the card was given");
                last = heard;
                // The first 101 periods, about a second, give the clock time to settle; order and
                // upper bound are checked even there.
                if (i > 100)
                {
                    errors.Add(Math.Abs(heard - (((i * 0.01) + between) * Rate)) / Rate);
                }
            }
        }

        // The limit is half the 3 ms jitter, so a clock that merely followed the latest request
        // would fail.
        Assert.True(errors.Max() < 0.0015, $"{requests}: the clock was up to {errors.Max() * 1000:F2} ms off the card");
    }

    [Fact]
    public void After_a_pause_the_clock_holds_and_goes_on_from_where_the_card_is_when_it_asks_again()
    {
        var clock = new HeardFrameClock(Rate);
        for (var i = 0; i < 50; i++)
        {
            clock.Requested(i * 480L, 480, i * 0.01);
        }

        var at_the_pause = clock.FramesHeard(0.495);
        clock.Hold();
        var while_held = clock.FramesHeard(2.0);
        // No frames were given while time ran on to 3.0 s, so 5 ms later the clock must read frame
        // 24000 plus 240.
        clock.Requested(50 * 480L, 480, 3.0);

        Assert.Equal(at_the_pause, while_held);
        Assert.Equal((50 * 480) + 240, clock.FramesHeard(3.005), 1.0);
    }

    private static (AudioRig Rig, SteppedSoundCard Card) WithACard()
    {
        var rig = new AudioRig(recording: false);
        var card = new SteppedSoundCard(rig.World.World.Audio, Rate);
        rig.World.World.Audio.Output = card;
        return (rig, card);
    }
}
