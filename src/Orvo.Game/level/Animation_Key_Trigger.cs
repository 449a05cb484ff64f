using Orvo.Engine.Animation;
using Orvo.Engine.Input;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A designer's switch: pressing K starts the animation of its object, for trying a level's set pieces by hand.</summary>
public sealed class Animation_Key_Trigger : Component
{
    private Animator? _animator;

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (_animator is not null && World.Input.WasKeyPressed(Key.K))
        {
            _animator.Enabled = true;
        }
    }
}
