using Orvo.Desktop.Hosting;
using Orvo.Desktop.Tests.Fixtures;
using Orvo.Engine.Audio;
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;
using Orvo.Game;
using Registry = Orvo.Game.Orvo;

namespace Orvo.Desktop.Tests;

/// <summary>
/// The game's main scene on the shipped first level, with a sound card that keeps its own time, driven
/// frame by frame as the window's loop drives it while the window has the focus or not. The scene fills
/// the game's registry, as the window tests' scenes do, so it runs in their collection, one at a time.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class FocusPauseTests
{
    private const float Frame = ShippedScene.FrameTime;

    private readonly ShippedScene _scene = new(new MemoryKeyValueStore(new Log()), 540, 960);
    private readonly SteppedSoundCard _card;
    private readonly FocusPause _pause;

    public FocusPauseTests()
    {
        _card = new SteppedSoundCard(_scene.World.Audio, 48_000);
        _scene.World.Audio.Output = _card;
        _pause = new FocusPause(_scene.World);
    }

    [Fact]
    public void Out_of_focus_the_walk_and_the_heard_music_hold_under_the_paused_cover_and_go_on_from_where_they_stood()
    {
        Run_Until(static () => Registry.Game_Control.Playing && !Registry.UI_Control.Loading_Screen.Takes_Touches);
        Tap_The_Level();
        Run(3f, focused: true);
        var walker = Registry.Level_Control!.GetComponentInChildren<AnimController>()!.Transform;
        var music = Registry.Level_Control!.GetComponentInChildren<MusicController>()!;
        var (walked, heard) = (walker.Position.Z, music.HeardTime);
        Assert.True(heard > 2f, $"the music was not heard over the walk: {heard}");

        Run(5f, focused: false);

        Assert.True(Registry.UI_Control.Pause_Cover.GameObject.ActiveInHierarchy, "no PAUSED cover over the game");
        Assert.Equal(walked, walker.Position.Z);
        Assert.Equal(heard, music.HeardTime);

        Run(0.5f, focused: true);

        Assert.False(Registry.UI_Control.Pause_Cover.GameObject.ActiveInHierarchy, "the PAUSED cover stayed on");
        Assert.InRange(music.HeardTime!.Value - heard!.Value, 0.3f, 0.7f);
        Assert.True(walker.Position.Z > walked, "the walk did not go on");
    }

    /// <summary>A frame of the window: the world steps only with the focus; the sound card plays on its own clock either way.</summary>
    private void Run(float seconds, bool focused)
    {
        for (var time = 0f; time < seconds; time += Frame)
        {
            if (_pause.Runs(focused))
            {
                _scene.World.Step(Frame);
            }

            _card.Play(Frame);
        }
    }

    private void Run_Until(Func<bool> condition)
    {
        for (var time = 0f; time < 30f && !condition(); time += Frame)
        {
            Run(Frame, focused: true);
        }

        Assert.True(condition(), "the first level was not in play within 30 s of game time");
    }

    private void Tap_The_Level()
    {
        var middle = _scene.World.Ui.ScreenSize / 2f;
        _scene.World.Input.FeedPointer(middle, down: true);
        Run(Frame, focused: true);
        _scene.World.Input.FeedPointer(middle, down: false);
        Run(Frame, focused: true);
    }
}
