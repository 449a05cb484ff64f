using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The bar that shows how far along the track the walker is: it fills by one step's share of the
/// distance to the finish every time the walk completes a step.
/// </summary>
public sealed class Progress_Bar : Component
{
    /// <summary>How far the walker gets in one step.</summary>
    private const float Step_Length = 0.6f;

    /// <summary>How far past full the progress may count and still be shown; beyond it the fill is left alone.</summary>
    private const float Overrun = 1.1f;

    public Image? Progress_Fill;
    private Player_Control? _player;
    private float _distanceZ;
    private float _stepCount;
    private float _barStepAmount;
    private float _progressAmount;

    public void Show()
    {
        GameObject.SetActive(true);
        Set_Progress(0f);
    }

    public void Hide() => GameObject.SetActive(false);

    public void Set_Progress(float ratio)
    {
        if (Progress_Fill is not null)
        {
            Progress_Fill.FillAmount = ratio;
        }
    }

    public void SetProgressEvent()
    {
        _progressAmount += _barStepAmount * 10f;
        if (_progressAmount <= Overrun)
        {
            Set_Progress(_progressAmount);
        }
    }

    private void Init()
    {
        // The level linked last, not the first player found: the level before may not have unloaded yet.
        var player = Orvo.Player_Control;

        // A revived level goes on from where the walker fell, and so does its bar.
        if (player is not null && ReferenceEquals(player, _player))
        {
            return;
        }

        _player = player;
        _progressAmount = 0f;
        Set_Progress(0f);
        if (player?.FinishStage is not { } finish)
        {
            World.Log.Warning("Progress_Bar: the level has no player with a finish; the bar stays empty");
            _barStepAmount = 0f;
            return;
        }

        _distanceZ = MathF.Abs(player.Transform.Position.Z - finish.Transform.Position.Z);
        _stepCount = _distanceZ / Step_Length;
        _barStepAmount = 0.1f / _stepCount;
    }

    protected override void OnEnable()
    {
        Orvo.Game_Control.Add_Level_Play_Listener(Init);
        AnimController.OnStepCompleted.Add(SetProgressEvent);
    }

    protected override void OnDisable()
    {
        Orvo.Game_Control.Remove_Level_Play_Listener(Init);
        AnimController.OnStepCompleted.Remove(SetProgressEvent);
    }
}
