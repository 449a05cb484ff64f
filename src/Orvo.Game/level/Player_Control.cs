using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The referee of a level: what a crushed object means (go on, fail, or finish at the multiplier
/// reached), the finish multiplier on the level's coins, and the feedback of completion and failure.
/// </summary>
public sealed class Player_Control : Component
{
    public Character_Control? Character_Control;
    public Wearing_Control? Wearing_Control;
    public Action? Level_Completed_Callback;
    public Action? Level_Failed_Callback;
    public GameObject? Camera_Target;
    public Crush_Object? Last_Crush_Object;
    public int Multiply_Amount = 1;
    public List<Action<int>> Step_Listeners = [];
    public GameObject? FinishStage;
    public bool Finished;
    public bool Multiplier_Reached;

    // A level ends once per play: a second finish would multiply the level's coins again, and a second
    // completion or failure would run the result screens twice. A revive plays a failed level on, so
    // it may end once more.
    private bool Level_Ended;

    // A release reaches the stepping character only after a press did: a press made before the level
    // played, on a screen now gone, must not land a step that was never lifted.
    private bool Pointer_Held;

    public void Init_Player(Action level_complete, Action level_failed)
    {
        Level_Completed_Callback = level_complete;
        Level_Failed_Callback = level_failed;
        Orvo.UI_Control.Game_Screen.Action_Words.Hide_All_Words();
        Character_Control?.Init(this);
    }

    /// <summary>Play begins, or goes on after a revive: from here the level may end again.</summary>
    public void Start_Player()
    {
        Level_Ended = false;
        if (Character_Control is { Ragdoll: true } character)
        {
            character.Disable_Ragdoll();
        }
    }

    public void Update_Player_Control()
    {
    }

    public void Fixed_Update_Player_Control()
    {
    }

    /// <summary>The level's touches place the stepping character's steps, where a level has one.</summary>
    public void On_Pointer_Down(Vector2 pos)
    {
        if (Character_Control is not null)
        {
            Pointer_Held = true;
            Character_Control.On_Pointer_Down(pos);
        }
    }

    public void On_Drag(Vector2 delta)
    {
    }

    public void On_Pointer_Up(Vector2 pos)
    {
        if (Character_Control is not null && Pointer_Held)
        {
            Pointer_Held = false;
            Character_Control.On_Pointer_Up(pos);
        }
    }

    public void Object_Crushed(Crush_Object crush_obj)
    {
        Last_Crush_Object = crush_obj;
        if (crush_obj.Fail)
        {
            End_On_Failing_Object(crush_obj);
            return;
        }

        Orvo.UI_Control.Game_Screen.Action_Words.Show_Word();
        Orvo.Audio_Control.Play_Haptic_Step();
    }

    public void Finish_Reached(int multiply, bool finish_now)
    {
        if (Finished || Level_Ended)
        {
            return;
        }

        Multiply_Amount = multiply;
        if (finish_now)
        {
            Finish_With_Multiplier();
            return;
        }

        Multiplier_Reached = true;
        Orvo.UI_Control.Game_Screen.Action_Words.Show_Word();
    }

    public void Add_Step_Listener(Action<int> callback)
    {
        if (!Step_Listeners.Contains(callback))
        {
            Step_Listeners.Add(callback);
        }
    }

    public void Remove_Step_Listener(Action<int> callback) => Step_Listeners.Remove(callback);

    public void Stepped(int foot_index)
    {
        for (var i = 0; i < Step_Listeners.Count; i++)
        {
            Step_Listeners[i](foot_index);
        }
    }

    protected override void Awake()
    {
        Orvo.Game_Control.Add_Level_Play_Listener(Start_Player);
        Orvo.Game_Control.Add_Update_Listener(Update_Player_Control);
        Orvo.Game_Control.Add_Fixed_Update_Listener(Fixed_Update_Player_Control);
    }

    protected override void OnDestroy()
    {
        Orvo.Game_Control.Remove_Level_Play_Listener(Start_Player);
        Orvo.Game_Control.Remove_Update_Listener(Update_Player_Control);
        Orvo.Game_Control.Remove_Fixed_Update_Listener(Fixed_Update_Player_Control);
    }

    /// <summary>Past a multiplier block a failing object is the end of the run, so it finishes the level.</summary>
    private void End_On_Failing_Object(Crush_Object crush_obj)
    {
        if (Level_Ended)
        {
            return;
        }

        if (Multiplier_Reached)
        {
            Finish_With_Multiplier();
        }
        else
        {
            Fall_On(crush_obj);
            Level_Failed();
        }
    }

    /// <summary>The stepping character falls as the failing object says: as a ragdoll, or with the foot sliding on it.</summary>
    private void Fall_On(Crush_Object crush_obj)
    {
        if (Character_Control is not { } character)
        {
            return;
        }

        if (crush_obj.Ragdoll)
        {
            character.Enable_Ragdoll();
        }
        else if (crush_obj.Slide)
        {
            character.Fail_Slide_Foot(crush_obj);
        }
    }

    private void Finish_With_Multiplier()
    {
        Finished = true;
        var game = Orvo.Game_Control;
        game.Multiply_Current_Level_Coins(game.Current_Level_Coins, Multiply_Amount);
        Level_Completed();
    }

    private void Level_Completed()
    {
        Level_Ended = true;
        Level_Completed_Callback?.Invoke();
        Orvo.Game_Elements.Confetti_Control.Play_Confetti();
        Orvo.Audio_Control.Play_Success();
        Orvo.Audio_Control.Play_Haptic_Success();
    }

    private void Level_Failed()
    {
        Level_Ended = true;
        Level_Failed_Callback?.Invoke();
        Orvo.Audio_Control.Play_Fail();
        Orvo.Camera_Control.Camera_Shake();
        Orvo.Audio_Control.Play_Haptic_Failure();
    }
}
