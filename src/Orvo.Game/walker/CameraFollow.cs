using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The level's camera rig. It does not chase the walker: it glides forward at the pace the walk
/// animation carries the walker, and is told the new pace whenever the animation speed changes. Like
/// the walk, it keeps to the music as heard.
/// </summary>
public sealed class CameraFollow : Component
{
    /// <summary>How far the walker gets in one walking cycle.</summary>
    private const float _forwardAmount = 0.6f;

    internal GameObject? _startPos;

    /// <summary>Seconds of one walking cycle at animation speed 1: one beat at 72 beats per minute.</summary>
    internal float _animationLength = 0.833f;

    internal MusicController? _music;

    private float _vel;
    private bool _placed;

    /// <summary>The rig moves only while this is set.</summary>
    public bool IsStarted { get; set; }

    /// <summary>A walk that catches up with the beat goes this much faster for a moment, and the rig with it.</summary>
    public float CatchUp { get; set; } = 1f;

    /// <summary>Matches the rig's forward speed to an animation speed: 0.6 units per cycle.</summary>
    public void SetVelocity(float v) => _vel = _forwardAmount * v / _animationLength;

    private void Init()
    {
        PlaceAtStartOnce();
        _vel = _forwardAmount / _animationLength;
        CatchUp = 1f;
        IsStarted = false;
    }

    private void Tick()
    {
        if (IsStarted)
        {
            var pace = _music?.Pace ?? 1f;
            Transform.Position += new Vector3(0f, 0f, _vel * pace * CatchUp * World.Time.DeltaTime);
        }
    }

    // A revived level plays again from where the walker fell: the rig stays with it rather than
    // going back to a start the walker has long left behind.
    private void PlaceAtStartOnce()
    {
        if (_placed)
        {
            return;
        }

        _placed = true;
        if (_startPos is null)
        {
            World.Log.Warning($"CameraFollow: '{Name}' has no start position; the rig starts where it stands");
            return;
        }

        Transform.Position = _startPos.Transform.Position;
    }

    protected override void OnEnable()
    {
        Orvo.Game_Control.Add_Level_Play_Listener(Init);
        Orvo.Game_Control.Add_Update_Listener(Tick);
    }

    protected override void OnDisable()
    {
        Orvo.Game_Control.Remove_Level_Play_Listener(Init);
        Orvo.Game_Control.Remove_Update_Listener(Tick);
    }
}
