using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;
using Orvo.Engine.Ui;
using Orvo.Game;
using Registry = Orvo.Game.Orvo;

namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>
/// The game's own main scene, built in the test's process without a window: it writes a saved game
/// the way the game writes one, and tells where the game's buttons lie in a window of a given size.
/// </summary>
internal sealed class ShippedScene
{
    private readonly World _world;

    private ShippedScene(IKeyValueStore store, int width, int height)
    {
        _world = new World(1, new Log());
        _world.Ui.ScreenSize = new Vector2(width, height);
        var levels = Level_Folder.Find(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no level folder above the tests");
        Main_Scene.Create(_world, new Main_Scene_Setup
        {
            Store = store,
            Analytics = new Analytics_File_Service(Path.GetTempPath(), _world.Log),
            Content = Shipped_Content.Register(_world, levels),
            Ad_Network = null,
        });
    }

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
    public static (int X, int Y) In_Level_Button(string name, int width, int height)
    {
        var scene = new ShippedScene(new MemoryKeyValueStore(new Log()), width, height);
        Registry.UI_Control.Game_Screen.Show();
        scene._world.Ui.UpdateLayout();
        var rect = Registry.UI_Control.Game_Screen.Transform.FindDeep(name)?.GameObject.GetComponent<RectTransform>()
            ?? throw new ArgumentException($"the in-level screen has no button '{name}'", nameof(name));
        var centre = rect.LocalToScreen(rect.Rect.Center);
        return ((int)MathF.Round(centre.X), (int)MathF.Round(height - centre.Y));
    }
}
