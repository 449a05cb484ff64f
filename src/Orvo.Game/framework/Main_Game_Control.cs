using Orvo.Engine.Routines;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The top of the main scene: it publishes the controllers in the registry before any other creation
/// step reads them, starts the game flow, and runs the game's delayed calls. Those run here because this
/// component lives as long as the game, so a call asked for by a level object still comes after its
/// scene is gone.
/// </summary>
public sealed class Main_Game_Control : Component
{
    public UI_Control UI_Control = null!;
    public Input_Control Input_Control = null!;
    public Audio_Control Audio_Control = null!;
    public Section_Control Section_Control = null!;
    public Game_Control Game_Control = null!;
    public Camera_Control Camera_Control = null!;
    public Game_Elements Game_Elements = null!;
    public Settings Settings = null!;
    public Remote_Config_Control Remote_Config_Control = null!;
    public Analytics_Control Analytics_Control = null!;
    public Monetization_Control Monetization_Control = null!;
    public Shop_Control Shop_Control = null!;
    public Achievement_Control Achievement_Control = null!;

    // Calls are asked for while the game plays, on every coin and every fever: each pending one has a body, and an ended one serves the next.
    private readonly RoutinePool<Delayed_Call> _delayed_calls = new(static () => new Delayed_Call());

    public void Start_Game() => Orvo.Section_Control.Start_Entry_Section();

    /// <summary>Invokes the call once after <paramref name="delay"/> seconds of game time; it cannot be cancelled.</summary>
    public void Call_Delay(Action call_action, float delay) => StartRoutine(_delayed_calls.Take().After_Seconds(call_action, delay));

    /// <summary>Invokes the call once after the next physics step (not the next drawn frame).</summary>
    public void Call_Next_Frame(Action call_action) => StartRoutine(_delayed_calls.Take().After_Physics_Step(call_action));

    protected override void Awake()
    {
        Orvo.MGC = this;
        Orvo.Main_Game_Control = this;
        Orvo.UI_Control = UI_Control;
        Orvo.Input_Control = Input_Control;
        Orvo.Audio_Control = Audio_Control;
        Orvo.Section_Control = Section_Control;
        Orvo.Game_Control = Game_Control;
        Orvo.Camera_Control = Camera_Control;
        Orvo.Game_Elements = Game_Elements;
        Orvo.Settings = Settings;
        Orvo.Remote_Config_Control = Remote_Config_Control;
        Orvo.Analytics_Control = Analytics_Control;
        Orvo.Monetization_Control = Monetization_Control;
        Orvo.Shop_Control = Shop_Control;
        Orvo.Achievement_Control = Achievement_Control;
    }

    protected override void Start() => Start_Game();
}
