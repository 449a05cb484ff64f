using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Engine.Scenes;
using Orvo.Engine.Storage;
using Orvo.Engine.Ui;
using Orvo.Game;
using Registry = Orvo.Game.Orvo;

namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>
/// The game's own main scene on the shipped levels, built in the test's process and stepped by the
/// test at 1/60 s: it writes a saved game the way the game writes one, tells where the game's
/// buttons lie in a window, and plays a level through to the screen a test wants to look at.
/// </summary>
internal sealed class ShippedScene
{
    public const float FrameTime = 1f / 60f;

    public ShippedScene(IKeyValueStore store, int width, int height, ITextMeasurer? text_measurer = null)
    {
        World = new World(1, new Log());
        World.Ui.ScreenSize = new Vector2(width, height);
        if (text_measurer is not null)
        {
            World.Ui.TextMeasurer = text_measurer;
        }

        var levels = Level_Folder.Find(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no level folder above the tests");
        Main_Scene.Create(World, new Main_Scene_Setup
        {
            Store = store,
            Analytics = new Analytics_File_Service(Path.GetTempPath(), World.Log),
            Content = Shipped_Content.Register(World, levels),
            Ad_Network = null,
        });
    }

    public World World { get; }

    /// <summary>Writes the saved game of a player who has that many coins and has finished that many levels.</summary>
    public static void Save(string storeFile, int coins, int levels_finished)
    {
        using var store = SqliteKeyValueStore.Open(storeFile, new Log(), TimeProvider.System);
        _ = new ShippedScene(store, 1, 1);
        Registry.Game_Control.Coins = coins;
        Registry.Game_Control.Current_Level_Index = levels_finished;
        Registry.Game_Control.Save_Game_Data();
    }

    /// <summary>The middle of a button of the in-level screen, in window pixels from the top left, as xdotool points.</summary>
    public static (int X, int Y) In_Level_Button(string name, int width, int height) => Button("Game_Screen", name, width, height);

    /// <summary>
    /// The middle of a button of a screen or popup (the object of that name under the game's canvas) as it
    /// lies once shown and grown to its full size, in window pixels from the top left, as xdotool points.
    /// </summary>
    public static (int X, int Y) Button(string shown, string name, int width, int height)
    {
        var scene = new ShippedScene(new MemoryKeyValueStore(new Log()), width, height);
        var screen = Registry.UI_Control.Transform.FindDeep(shown) ?? throw new ArgumentException($"the game's canvas has no '{shown}'", nameof(shown));
        screen.GameObject.SetActive(true);
        scene.Step_Seconds(1f);
        scene.World.Ui.UpdateLayout();
        var rect = screen.FindDeep(name)?.GameObject.GetComponent<RectTransform>()
            ?? throw new ArgumentException($"'{shown}' has no button '{name}'", nameof(name));
        var centre = rect.LocalToScreen(rect.Rect.Center);
        return ((int)MathF.Round(centre.X), (int)MathF.Round(height - centre.Y));
    }

    /// <summary>Steps until the first level is in play, taps to start the walk, and lets the walker walk it to its finish.</summary>
    public void Complete_The_First_Level()
    {
        Step_Until(static () => Registry.Game_Control.Playing, 10f);
        Tap(World.Ui.ScreenSize / 2f);
        Step_Until(static () => Registry.UI_Control.Level_Completed_Screen.GameObject.ActiveSelf, 120f);
    }

    public void Step_Seconds(float seconds)
    {
        for (var time = 0f; time < seconds; time += FrameTime)
        {
            World.Step(FrameTime);
        }
    }

    private void Tap(Vector2 point)
    {
        World.Input.FeedPointer(point, down: true);
        World.Step(FrameTime);
        World.Input.FeedPointer(point, down: false);
        World.Step(FrameTime);
    }

    private void Step_Until(Func<bool> condition, float max_seconds)
    {
        for (var time = 0f; time < max_seconds && !condition(); time += FrameTime)
        {
            World.Step(FrameTime);
        }

        Assert.True(condition(), $"the game did not get there within {max_seconds} s of game time");
    }
}
