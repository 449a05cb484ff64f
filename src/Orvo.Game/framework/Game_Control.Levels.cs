using System.Collections;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

// Level sequencing: which scene is the next level, loading it beside the main scene, linking its
// controllers, its end, and advancing the counters past it. Whenever the level to load next becomes
// known, its music is asked for, so that it is made in the background before the level loads.
public sealed partial class Game_Control
{
    public void Start_Level(Action level_ready_callback, Action level_completed_callback, Action level_failed_callback)
    {
        Level_Ready_Callback = level_ready_callback;
        Level_Completed_Callback = level_completed_callback;
        Level_Failed_Callback = level_failed_callback;
        if (Current_Level_Scene is not null)
        {
            StartRoutine(Unload_Scene_Completely(Current_Level_Scene));
        }

        // The new level loads while the old one unloads; it is linked by the handle the load reports.
        Load_Level();
    }

    public void Play_Level()
    {
        Playing = true;
        Orvo.Input_Control.Input_Enabled = true;
        Call_Level_Play_Listeners();
    }

    public void Level_Completed()
    {
        Playing = false;
        Orvo.Input_Control.Disable_Input();
        Call_Level_Stop_Listeners();
        Call_Level_Complete_Listeners();
        Level_Completed_Callback?.Invoke();
        Orvo.Analytics_Control.Send_Level_Complete();
    }

    public void Level_Failed()
    {
        Playing = false;
        Orvo.Input_Control.Disable_Input();
        Call_Level_Stop_Listeners();
        Call_Level_Fail_Listeners();
        Level_Failed_Callback?.Invoke();
        Orvo.Analytics_Control.Send_Level_Fail();
    }

    /// <summary>Advances past the level just completed and saves; a failed level advances nothing.</summary>
    public void Finish_Current_Level()
    {
        if (Is_Bonus_Pair_Valid())
        {
            Prepare_For_The_Next_Bonus_Level();
        }
        else
        {
            Prepare_For_The_Next_Regular_Level();
        }

        Save_Game_Data();
        Prepare_Music_To_Load();
    }

    public void Get_Ready_For_Bonus_Level_List(string list_name)
    {
        if (Prepare_Bonus_Level_List(list_name))
        {
            // The regular level that was in play counts as passed.
            Prepare_For_The_Next_Regular_Level();
            Bonus_Levels_Control.Unlock_Level_List(list_name);
        }

        Save_Game_Data();
        Prepare_Music_To_Load();
    }

    public bool Prepare_Bonus_Level_List(string list_name)
    {
        var index = Bonus_Levels_Control.Get_Bonus_Level_List_Index(list_name);
        if (index < 0)
        {
            Current_Bonus_Level_List_Index = Saved_Keys.No_Bonus_Index;
            Current_Bonus_Level_Index = Saved_Keys.No_Bonus_Index;
            return false;
        }

        Current_Bonus_Level_List_Index = index;
        Current_Bonus_Level_Index = 0;
        return true;
    }

    public void Increment_Current_Level_Index() => Prepare_For_The_Next_Regular_Level();

    public void Load_Game_State()
    {
        Load_Game_Data();
        Orvo.UI_Control.Update_All();

        // A player who has finished every level once plays them on in a shuffled order.
        if (Current_Level_Index > Levels.Count - 1)
        {
            Shuffle_Level_List();
        }

        Prepare_Music_To_Load();
    }

    public string Get_Current_Level_Scene_Name() => Levels[Get_Real_Level_Index(Current_Level_Index)];

    private void Remote_Config_Changed()
    {
        var list = Orvo.Remote_Config_Control.Get_Config_Value(Remote_Config_Control.level_list);
        if (list < 0 || list >= Level_Lists.Count)
        {
            World.Log.Warning($"Game_Control: Remote config level list index is out of range: {list}");
            return;
        }

        Levels = Level_Lists[list].Levels;
        Bonus_Levels_Control = Bonus_Levels[list];
        World.Log.Info($"Game_Control: Remote config level list: {list}");
    }

    private void Load_Level()
    {
        Unset_Links();
        Current_Level_Coins = 0;
        Current_Level_Tickets = 0;
        Current_Scene_Name = Level_To_Load();
        World.Scenes.LoadSceneAsync(Current_Scene_Name);
    }

    /// <summary>The level that loads when a level starts, as the counters stand: the bonus level in play, else the regular one.</summary>
    private string Level_To_Load() =>
        Is_Bonus_Pair_Valid()
            ? Bonus_Level_Lists[Current_Bonus_Level_List_Index].Bonus_Levels[Current_Bonus_Level_Index]
            : Levels[Get_Real_Level_Index(Current_Level_Index)];

    private void Prepare_Music_To_Load()
    {
        if (Levels.Count > 0)
        {
            Level_Music.Prepare(Level_To_Load());
        }
    }

    /// <summary>
    /// The level that loads once the one in play is completed, as the counters will stand then; none
    /// when the regular order is shuffled first, by a draw that is not made yet.
    /// </summary>
    private string? Level_After_Completion()
    {
        if (Levels.Count == 0)
        {
            return null;
        }

        if (Is_Bonus_Pair_Valid())
        {
            var bonus_levels = Bonus_Level_Lists[Current_Bonus_Level_List_Index].Bonus_Levels;
            var next = Current_Bonus_Level_Index + 1;
            return next < bonus_levels.Count ? bonus_levels[next] : Levels[Get_Real_Level_Index(Current_Level_Index)];
        }

        var following = Index_After(Current_Level_Index);
        return following == Levels.Count ? null : Levels[Get_Real_Level_Index(following)];
    }

    private void On_Scene_Loaded(Scene scene)
    {
        if (scene.Name == GameObject.Scene?.Name)
        {
            return;
        }

        if (!Set_Links(scene))
        {
            World.Log.Info("Cannot link to level scene!");
            return;
        }

        Level_Control!.Init_Level(Level_Completed, Level_Failed);
        Level_Ready_Callback?.Invoke();

        // A whole level of play is time enough to make the next one's music; a try again finds this one's still held.
        if (Level_After_Completion() is { } next_level)
        {
            Level_Music.Prepare(next_level);
        }
        else
        {
            // The shuffle draws the next level only as this one ends, too late to make its song then:
            // every regular level's song is made meanwhile, so whichever the draw picks is ready.
            Level_Music.Prepare_Any_Of(Levels);
        }
    }

    private bool Set_Links(Scene scene)
    {
        Current_Level_Scene = scene;
        var level_control = scene.FindRoot("Level_Control")?.GetComponent<Level_Control>();
        if (level_control is null)
        {
            return false;
        }

        Level_Control = level_control;
        Player_Control = level_control.Player_Control;
        Orvo.Level_Control = Level_Control;
        Orvo.Player_Control = Player_Control;
        return true;
    }

    private void Unset_Links()
    {
        Level_Control = null;
        Player_Control = null;
        Orvo.Level_Control = null;
        Orvo.Player_Control = null;
    }

    private int Get_Real_Level_Index(int level) => level % Levels.Count;

    private void Shuffle_Level_List() => Orvo_Utils.Shuffle_List(Levels, World.Random);

    private IEnumerator Unload_Scene_Completely(Scene scene)
    {
        yield return World.Scenes.UnloadSceneAsync(scene);
        yield return World.Scenes.ReleaseUnusedAssets();
    }

    private void Prepare_For_The_Next_Regular_Level()
    {
        Current_Level_Index = Index_After(Current_Level_Index);
        if (Current_Level_Index == Levels.Count)
        {
            Shuffle_Level_List();
        }
    }

    // A count at the top stays there: one more would wrap round to a negative index, which picks no level.
    private static int Index_After(int index) => index == int.MaxValue ? index : index + 1;

    private void Prepare_For_The_Next_Bonus_Level()
    {
        Current_Bonus_Level_Index += 1;
        if (!Is_Bonus_Pair_Valid())
        {
            Current_Bonus_Level_List_Index = Saved_Keys.No_Bonus_Index;
            Current_Bonus_Level_Index = Saved_Keys.No_Bonus_Index;
        }
    }

    private bool Is_Bonus_Pair_Valid() =>
        Bonus_Levels_Control.Is_Bonus_Level_Info_Valid(Current_Bonus_Level_List_Index, Current_Bonus_Level_Index);
}
