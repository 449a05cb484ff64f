using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Fills the progress bar as the stepping character gets along: at every landing, by how far its feet
/// stand from the start towards the finish. The bar's own count goes by the walk's steps, which a
/// stepping level has none of.
/// </summary>
public sealed class Step_Progress : Component
{
    public Character_Control? Character;

    private void Stepped(int foot_index)
    {
        var finish = Orvo.Player_Control?.FinishStage;
        if (Character?.Camera_Target is not { } at || finish is null || finish.Transform.Position.Z <= 0f)
        {
            return;
        }

        Orvo.UI_Control.Game_Screen.Progress_Bar?.Set_Progress(Math.Clamp(at.Transform.Position.Z / finish.Transform.Position.Z, 0f, 1f));
    }

    /// <summary>As a foot splash does: the level is linked, and its player known, only when it starts to play.</summary>
    protected override void OnEnable()
    {
        Orvo.Game_Control.Add_Level_Play_Listener(Listen_To_Steps);
        Listen_To_Steps();
    }

    protected override void OnDisable()
    {
        Orvo.Game_Control.Remove_Level_Play_Listener(Listen_To_Steps);
        Orvo.Player_Control?.Remove_Step_Listener(Stepped);
    }

    private void Listen_To_Steps() => Orvo.Player_Control?.Add_Step_Listener(Stepped);
}
