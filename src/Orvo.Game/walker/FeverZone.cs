using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;

namespace Orvo.Game;

/// <summary>
/// Fever mode: the entry puts the walker on skates at triple speed with sideways steering, the exit
/// takes it back to its heels. Input changes at once; the shoes change only when the current walking
/// cycle has played out, as the pose does. The pair of skates on display spins above the track until
/// the zone acts.
/// </summary>
public sealed class FeverZone : Zone
{
    internal GameObject? _shoes;
    internal GameObject? _skateShoe;
    internal GameObject? _highHeels;
    private PlayerInputHandler? _inputHandler;
    private AnimController? _animController;
    private readonly Action _putOnSkates;
    private readonly Action _putOnHeels;
    private Sequence? _sequence;
    private AnimationTimeProvider? _timeProvider;

    public FeverZone()
    {
        _putOnSkates = PutOnSkates;
        _putOnHeels = PutOnHeels;
    }

    public override void Effect()
    {
        _inputHandler?.SetModeFever();
        _animController?.SetModeFever();
        AfterTheCycleOf(AnimController.MiddleLayer, _putOnSkates);
        TakeTheDisplayAway();
    }

    public override void UnEffect()
    {
        _inputHandler?.UnsetFeverMode();
        _animController?.UnSetFeverMode();
        AfterTheCycleOf(AnimController.FeverLayer, _putOnHeels);
        TakeTheDisplayAway();
    }

    protected override void Init()
    {
        _inputHandler = SceneSearch.Find<PlayerInputHandler>(this);
        _animController = SceneSearch.Find<AnimController>(this);
        if (_inputHandler is null || _animController is null)
        {
            World.Log.Warning($"FeverZone: '{Name}' found no walker to put on skates");
        }

        _timeProvider = _animController is null ? null : new AnimationTimeProvider(_animController.GetAnimator);
        ShowTheShoes();
    }

    // The swap is a delayed call on the game's own controller: it comes even if this level has gone by then.
    private void AfterTheCycleOf(int layer, Action swap)
    {
        if (_animController is null || _timeProvider is null)
        {
            return;
        }

        var state = _animController.GetAnimator.GetCurrentStateInfo(layer);
        Orvo.MGC.Call_Delay(swap, _timeProvider.GetRemainingForFever(state));
    }

    private void PutOnSkates()
    {
        _highHeels?.SetActive(false);
        _skateShoe?.SetActive(true);
    }

    private void PutOnHeels()
    {
        _skateShoe?.SetActive(false);
        _highHeels?.SetActive(true);
    }

    private void ShowTheShoes()
    {
        // A revived level starts play again: one display is enough, and none once the zone has acted.
        _sequence?.Kill();
        if (_shoes is not { ActiveSelf: true })
        {
            return;
        }

        var spin = _shoes.Transform.TweenLocalRotation(new Vector3(0f, 10f, 0f), 0.05f).SetLoops(-1, LoopType.Incremental);
        var bob = _shoes.Transform.TweenLocalPositionY(0.4f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        _sequence = World.Tweens.Sequence(_shoes.Transform).Insert(0f, spin).Insert(0f, bob).SetLoops(-1, LoopType.Yoyo);
    }

    private void TakeTheDisplayAway()
    {
        _sequence?.Kill();
        _shoes?.SetActive(false);
    }
}
