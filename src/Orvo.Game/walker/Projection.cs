using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A marker on the ground that stays under a foot.</summary>
public sealed class Projection : Component
{
    internal GameObject? _foot;

    private void Tick()
    {
        if (_foot is null)
        {
            return;
        }

        var foot = _foot.Transform.Position;
        Transform.Position = new Vector3(foot.X, Transform.Position.Y, foot.Z);
    }

    // Hidden after the fail pass rather than in it: hiding deregisters this listener, and a listener
    // that leaves its list mid-pass makes the one after it miss the failure.
    private void SetFalse() => Orvo.MGC.Call_Next_Frame(Hide);

    private void Hide() => GameObject.SetActive(false);

    protected override void OnEnable()
    {
        Orvo.Game_Control.Add_Update_Listener(Tick);
        Orvo.Game_Control.Add_Level_Fail_Listener(SetFalse);
    }

    protected override void OnDisable()
    {
        Orvo.Game_Control.Remove_Update_Listener(Tick);
        Orvo.Game_Control.Remove_Level_Fail_Listener(SetFalse);
    }
}
