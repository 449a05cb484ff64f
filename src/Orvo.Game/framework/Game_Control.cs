using System.Collections;
using System.Numerics;
using Orvo.Engine.Routines;
using Orvo.Engine.Scenes;
using Orvo.Engine.Storage;

namespace Orvo.Game;

/// <summary>
/// The game state: currencies, level counters, the active level lists, the play state, and the
/// listener lists through which level components get their frame calls and hear a level start, stop,
/// complete or fail. It is also the one place that reads and writes the saved game. Its concerns are
/// split over the partial files beside this one: currencies, the saved game, and level sequencing.
/// </summary>
public sealed partial class Game_Control : Component, Pointer_Down_Listener, Pointer_Up_Listener, Drag_Listener
{
    private readonly int Save_Data_Version = 3;
    public int Coins;
    public int Current_Level_Coins;
    public int Tickets;
    public int Current_Level_Tickets;
    /// <summary>The level scene linked last; it may be unloading while the next one loads.</summary>
    internal Scene? Current_Level_Scene { get; private set; }
    public string Current_Scene_Name = "";
    public int Current_Level_Index;
    public int Current_Bonus_Level_List_Index = Saved_Keys.No_Bonus_Index;
    public int Current_Bonus_Level_Index = Saved_Keys.No_Bonus_Index;
    public Player_Control? Player_Control;
    public Level_Control? Level_Control;
    public bool Playing;
    public List<Level_List> Level_Lists = [];
    public List<Bonus_Levels_Control> Bonus_Levels = [];
    public List<string> Levels = [];
    public Bonus_Levels_Control Bonus_Levels_Control = null!;
    private Action? Level_Ready_Callback;
    private Action? Level_Completed_Callback;
    private Action? Level_Failed_Callback;
    private readonly Listener_List Update_Listeners = new();
    private readonly Listener_List Fixed_Update_Listeners = new();
    private readonly Listener_List Slow_Update_Listeners = new();
    private readonly float Slow_Update_Interval = 0.1f;
    private readonly Listener_List Level_Play_Listeners = new();
    private readonly Listener_List Level_Stop_Listeners = new();
    private readonly Listener_List Level_Complete_Listeners = new();
    private readonly Listener_List Level_Fail_Listeners = new();

    /// <summary>
    /// Where the saved game lives; the host gives the game its store before the main scene's creation
    /// steps run. A scene built without one plays on with a store that lasts only for the run.
    /// </summary>
    public IKeyValueStore Store = null!;

    /// <summary>Where the songs of the levels that may load next are made ahead; a game without level files of its own knows none.</summary>
    public Level_Music_Cache Level_Music = new();

    public bool Is_Bonus_Level_Playing =>
        Current_Bonus_Level_List_Index != Saved_Keys.No_Bonus_Index || Current_Bonus_Level_Index != Saved_Keys.No_Bonus_Index;

    public List<Bonus_Level_List> Bonus_Level_Lists => Bonus_Levels_Control.Bonus_Level_Lists;

    public void Add_Level_Play_Listener(Action callback) => Level_Play_Listeners.Add_Unique(callback);

    public void Remove_Level_Play_Listener(Action callback) => Level_Play_Listeners.Remove(callback);

    public void Add_Level_Stop_Listener(Action callback) => Level_Stop_Listeners.Add_Unique(callback);

    public void Remove_Level_Stop_Listener(Action callback) => Level_Stop_Listeners.Remove(callback);

    public void Add_Level_Complete_Listener(Action callback) => Level_Complete_Listeners.Add_Unique(callback);

    public void Remove_Level_Complete_Listener(Action callback) => Level_Complete_Listeners.Remove(callback);

    public void Add_Level_Fail_Listener(Action callback) => Level_Fail_Listeners.Add_Unique(callback);

    public void Remove_Level_Fail_Listener(Action callback) => Level_Fail_Listeners.Remove(callback);

    public void Add_Update_Listener(Action callback) => Update_Listeners.Add_Unique(callback);

    public void Remove_Update_Listener(Action callback) => Update_Listeners.Remove(callback);

    public void Add_Fixed_Update_Listener(Action callback) => Fixed_Update_Listeners.Add_Unique(callback);

    public void Remove_Fixed_Update_Listener(Action callback) => Fixed_Update_Listeners.Remove(callback);

    public void Add_Slow_Update_Listener(Action callback) => Slow_Update_Listeners.Add_Unique(callback);

    public void Remove_Slow_Update_Listener(Action callback) => Slow_Update_Listeners.Remove(callback);

    public void On_Pointer_Down(Vector2 pos)
    {
        if (Playing)
        {
            Player_Control?.On_Pointer_Down(pos);
        }
    }

    public void On_Pointer_Up(Vector2 pos)
    {
        if (Playing)
        {
            Player_Control?.On_Pointer_Up(pos);
        }
    }

    public void On_Drag(Vector2 delta)
    {
        if (Playing)
        {
            Player_Control?.On_Drag(delta);
        }
    }

    protected override void Awake()
    {
        Store ??= Unsaved_Store();
        World.Scenes.SceneLoaded += On_Scene_Loaded;
        Orvo.Input_Control.Add_Pointer_Down_Listener(this);
        Orvo.Input_Control.Add_Pointer_Up_Listener(this);
        Orvo.Input_Control.Add_Drag_Listener(this);
        Orvo.Remote_Config_Control.Add_Remote_Config_Listener(Remote_Config_Changed);
        Levels = Level_Lists[0].Levels;
        Bonus_Levels_Control = Bonus_Levels[0];
    }

    protected override void Start() => StartRoutine(Slow_Update());

    protected override void Update()
    {
        if (Playing)
        {
            Update_Listeners.Call();
        }
    }

    protected override void FixedUpdate()
    {
        if (Playing)
        {
            Fixed_Update_Listeners.Call();
        }
    }

    protected override void OnDestroy() => World.Scenes.SceneLoaded -= On_Scene_Loaded;

    private void Call_Level_Play_Listeners() => Level_Play_Listeners.Call();

    private void Call_Level_Stop_Listeners() => Level_Stop_Listeners.Call();

    private void Call_Level_Complete_Listeners() => Level_Complete_Listeners.Call();

    private void Call_Level_Fail_Listeners() => Level_Fail_Listeners.Call();

    private IEnumerator Slow_Update()
    {
        // One wait object for the whole run: the routine repeats for ever and must not allocate as it goes.
        var interval = Wait.Seconds(Slow_Update_Interval);
        while (true)
        {
            if (Playing)
            {
                Slow_Update_Listeners.Call();
            }

            yield return interval;
        }
    }

    private MemoryKeyValueStore Unsaved_Store()
    {
        World.Log.Warning("Game_Control: no key-value store was given; progress is kept for this run only.");
        return new MemoryKeyValueStore(World.Log);
    }
}
