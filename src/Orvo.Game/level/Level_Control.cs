using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The root of every level scene: it gives the level its sky and camera, orders the level's crush
/// objects along the track (+z), and passes the player controller's completion or failure on to the
/// game state, with the analytics report and the interstitial.
/// </summary>
public sealed class Level_Control : Component
{
    private const float Interstitial_Delay_After_Fail = 1.5f;

    public enum e_Level_Camera
    {
        Cam_00 = 0,
        Cam_01 = 1,
        Cam_02 = 2,
    }

    public Player_Control Player_Control = null!;
    public e_Level_Camera Level_Camera = e_Level_Camera.Cam_00;
    public SkyMaterial? Sky_Material;
    public Action? Level_Completed_Callback;
    public Action? Level_Failed_Callback;
    public List<Crush_Object> Crush_Objects = [];

    public Crush_Object? Last_Crush_Object { get; private set; }

    public void Init_Level(Action level_complete, Action level_failed)
    {
        Level_Completed_Callback = level_complete;
        Level_Failed_Callback = level_failed;
        if (Sky_Material is not null)
        {
            World.Rendering.Sky = Sky_Material;
        }

        Orvo.Camera_Control.Set_Level_Game_Camera((int)Level_Camera);
        Collect_Crush_Objects();
        Player_Control.Init_Player(Level_Completed, Level_Failed);
        Orvo.Analytics_Control.Send_Level_Start();
    }

    public void Level_Completed()
    {
        Level_Completed_Callback?.Invoke();
        Orvo.Analytics_Control.Send_Level_Complete();
        Orvo.Monetization_Control.Show_Interstitial();
    }

    public void Level_Failed()
    {
        Level_Failed_Callback?.Invoke();
        Orvo.Analytics_Control.Send_Level_Fail();
        Orvo.MGC.Call_Delay(Orvo.Monetization_Control.Show_Interstitial, Interstitial_Delay_After_Fail);
    }

    /// <summary>The active finish blocks of the level, searched anew on every call.</summary>
    public Finish_Block[] Get_Finish_Blocks() => GameObject.GetComponentsInChildren<Finish_Block>().ToArray();

    /// <summary>Orders along the track, nearest first.</summary>
    public int Compare_Positions(Component x, Component y)
    {
        var x_z = x.Transform.Position.Z;
        var y_z = y.Transform.Position.Z;
        if (x_z > y_z)
        {
            return 1;
        }

        return x_z < y_z ? -1 : 0;
    }

    private void Collect_Crush_Objects()
    {
        Crush_Objects = [];
        var collected = GameObject.GetComponentsInChildren<Crush_Object>();
        collected.Sort(Compare_Positions);
        Crush_Objects.AddRange(collected);
        if (Crush_Objects.Count == 0)
        {
            // Still playable: the player is initialised and the start reported, only nothing is the last object.
            World.Log.Warning($"Level_Control: the level '{GameObject.Scene?.Name}' has no active crush object.");
            Last_Crush_Object = null;
            return;
        }

        Last_Crush_Object = Crush_Objects[^1];
    }
}
