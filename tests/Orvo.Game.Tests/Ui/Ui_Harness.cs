using System.Numerics;
using Orvo.Engine.Audio;
using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Engine.Scenes;
using Orvo.Engine.Storage;
using Orvo.Engine.Ui;

using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Ui;

/// <summary>
/// The real canvas of screens in a main scene with just the controllers they call: the registry, a
/// game state whose own start-up is left out (it stays on an inactive object), sound effects with the
/// menu click and coin collect, and the ads facade on a network that records what it was asked for.
/// The loading screen is lifted, as the loader does once the game has started. The window is
/// 540 × 960; frames are stepped at 1/60 s. A store can be handed over to play a restart.
/// </summary>
public sealed class Ui_Harness : Stepped_World
{
    public Ui_Harness(IKeyValueStore? store = null)
        : this(new LogCapture(), store)
    {
    }

    private Ui_Harness(LogCapture lines, IKeyValueStore? store)
        : base(new World(1, new Log(lines)))
    {
        Lines = lines;
        World.Ui.ScreenSize = new Vector2(540f, 960f);
        Store = store ?? new MemoryKeyValueStore(new Log(Lines));
        Orvo.Level_Control = null;
        Orvo.Player_Control = null;
        World.Scenes.CreateMainScene("Main", Build);
        Step();

        // The loading screen covers the game from its first frame; the loader, left out here, lifts it.
        Ui.Loading_Screen.Hide(0f);
    }

    public LogCapture Lines { get; }

    public IKeyValueStore Store { get; }

    public Recording_Ad_Network Ads { get; } = new();

    public UI_Control Ui { get; private set; } = null!;

    public Confetti_Control Confetti { get; private set; } = null!;

    public Game_Control Game { get; private set; } = null!;

    public Player_Control Player { get; private set; } = null!;

    public Audio_Control Audio { get; private set; } = null!;

    public AudioSource Menu_Click { get; private set; } = null!;

    public AudioSource Coin_Collect { get; private set; } = null!;


    /// <summary>Long enough for any screen or popup to finish coming up.</summary>
    public void Settle() => Step_Seconds(0.3f);

    public void Video_Watched() => Orvo.Monetization_Control.Rewarded_Action("success", "", 1);

    public void Video_Closed() => Orvo.Monetization_Control.Rewarded_Action("closed", "", 0);

    private void Build(Scene scene)
    {
        var root = new GameObject("Main_Game_Control", scene);
        var main = root.AddComponent<Main_Game_Control>();
        main.Section_Control = root.AddComponent<Section_Control>();
        main.Section_Control.Loader_Section = root.AddComponent<Idle_Section>();
        main.Monetization_Control = root.AddComponent<Monetization_Control>();
        main.Monetization_Control.Network = Ads;
        var held = new GameObject("Held", scene);
        held.SetActive(false);
        main.Game_Control = Game = held.AddComponent<Game_Control>();
        Game.Store = Store;
        Player = held.AddComponent<Player_Control>();
        main.Audio_Control = Audio = new GameObject("Audio_Control", scene).AddComponent<Audio_Control>();
        Menu_Click = Sound("Menu_Click");
        Coin_Collect = Sound("Coin_Collect");
        var built = Main_Canvas_Builder.Build(scene);
        main.UI_Control = Ui = built.UI_Control;

        // Closed, as the game starts: the back key looks at them under the popups.
        Shop_Screens_Builder.Build(Ui, built.Screens);
        Confetti = built.Confetti_Control;
    }

    private AudioSource Sound(string name)
    {
        var source = new GameObject(name, Audio.Transform).AddComponent<AudioSource>();
        source.Clip = new AudioClip(name, new float[4800], 1, 4800);
        return source;
    }
}
