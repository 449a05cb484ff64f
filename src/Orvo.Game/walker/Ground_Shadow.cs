using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The walker's shadow on the ground: a soft blob between her feet that reaches under both of them,
/// longer while she steps out and wider when her feet are apart, on heels or on skates. It stays at
/// its own height, on the ground, however high the feet go. It follows the feet after the animation
/// has moved them, so it is never a frame behind them, also once the walk has stopped.
/// </summary>
public sealed class Ground_Shadow : Component
{
    /// <summary>The blob's size, in units, under feet that stand side by side and touch.</summary>
    internal Vector2 _footprint = new(0.55f, 0.6f);

    internal GameObject? _leftFoot;
    internal GameObject? _rightFoot;

    protected override void LateUpdate()
    {
        if (_leftFoot is null || _rightFoot is null)
        {
            return;
        }

        var left = _leftFoot.Transform.Position;
        var right = _rightFoot.Transform.Position;
        var middle = (left + right) / 2f;
        Transform.Position = new Vector3(middle.X, Transform.Position.Y, middle.Z);
        var apart = Vector3.Abs(left - right);
        Transform.LocalScale = new Vector3(_footprint.X + apart.X, 1f, _footprint.Y + apart.Z);
    }
}
