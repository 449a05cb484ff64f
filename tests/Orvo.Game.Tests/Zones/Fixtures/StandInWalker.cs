using Orvo.Engine.Animation;
using Orvo.Engine.Scenes;

namespace Orvo.Game.Tests.Zones.Fixtures;

/// <summary>
/// Stands in for the walker's animation controller: it holds the walker still from the level start,
/// walks it at the level's tempo from a press of the start area on, tells the follow camera the pace,
/// and freezes it when the level ends.
/// </summary>
internal sealed class StandInWalker : Component
{
    public const float Natural_Bpm = 72f;

    public float Bpm = Natural_Bpm;
    public Tap_Button Start_Area = null!;
    private Animator _animator = null!;
    private CameraFollow? _follow;

    /// <summary>Seconds of music the walk has stepped through: its cycles are beats.</summary>
    public double Walked_Seconds => _animator.GetCurrentStateInfo(0).NormalizedTime * 60d / Bpm;

    public static AnimationClip Walking_Clip() =>
        new("Walk", 60f / Natural_Bpm) { RootMotion = new System.Numerics.Vector3(0f, 0f, 0.6f) };

    private void Init()
    {
        _animator = GetComponent<Animator>()!;
        _animator.Enabled = true;
        _animator.Speed = 0f;
        _follow = SceneSearch.Find<CameraFollow>(this);
        _follow?.SetVelocity(0f);
    }

    private void StartToMove()
    {
        _animator.Speed = Bpm / Natural_Bpm;
        _follow?.SetVelocity(_animator.Speed);
        if (_follow is not null)
        {
            _follow.IsStarted = true;
        }
    }

    private void Freeze() => _animator.Enabled = false;

    protected override void OnEnable()
    {
        Orvo.Game_Control.Add_Level_Play_Listener(Init);
        Orvo.Game_Control.Add_Level_Complete_Listener(Freeze);
        Orvo.Game_Control.Add_Level_Fail_Listener(Freeze);
        Start_Area.Button_Event.Add(StartToMove);
    }

    protected override void OnDisable()
    {
        Orvo.Game_Control.Remove_Level_Play_Listener(Init);
        Orvo.Game_Control.Remove_Level_Complete_Listener(Freeze);
        Orvo.Game_Control.Remove_Level_Fail_Listener(Freeze);
        Start_Area.Button_Event.Remove(StartToMove);
    }
}
