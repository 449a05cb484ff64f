/*
 * On each update, scales the slider values into public fields and then rewrites the texts whose
 * values changed. Tick is registered only if both required sliders and their texts are present,
 * which is what lets it and ShowValues use them without null checks. The speed slider and its text
 * are optional, and each is checked where it is used.
 */
using System.Globalization;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>A tuning panel: three sliders whose values it shows as text while a level plays.</summary>
public sealed class PlayerValues : Component
{
    private const int NaturalBpm = 72;

    internal Slider? _swipeSlider;
    internal Slider? _animChangeSlider;
    internal Slider? _animatorSpeedSlider;
    internal TextLabel? _swipeText;
    internal TextLabel? _animChangeText;
    internal TextLabel? _animatorSpeedText;
    public float SwipeAmount;
    public float AnimChangeAmount;
    public float AnimSpeedAmount;
    private int _bpm = NaturalBpm;

    // What the texts show, so that a text is formatted again only when its value changes.
    private float _shownSwipe = float.NaN;
    private float _shownAnimChange = float.NaN;
    /// <summary>
    /// Differs from the starting 72, so the first tick writes the text even without a speed slider.
    /// </summary>
    private int _shownBpm = -1;

    private void Tick()
    {
        SwipeAmount = _swipeSlider!.Value * 10f;
        AnimChangeAmount = _animChangeSlider!.Value * 100f;
        if (_animatorSpeedSlider is not null)
        {
            AnimSpeedAmount = _animatorSpeedSlider.Value * 3f;
            // Rounded down, then one added, so a whole product moves up too: a slider at 0.5 gives
            // 108 and shows 109, and 0 shows 1.
            _bpm = (int)MathF.Floor(_animatorSpeedSlider.Value * 3f * NaturalBpm) + 1;
        }

        ShowValues();
    }

    private void ShowValues()
    {
        // Equals counts NaN as equal to NaN, unlike the == operator; the NaN start still differs
        // from any number, so the first tick writes the text.
        if (!SwipeAmount.Equals(_shownSwipe))
        {
            _shownSwipe = SwipeAmount;
            _swipeText!.Text = string.Format(CultureInfo.InvariantCulture, "Swipe Amount {0}", SwipeAmount);
        }

        if (!AnimChangeAmount.Equals(_shownAnimChange))
        {
            _shownAnimChange = AnimChangeAmount;
            _animChangeText!.Text = string.Format(CultureInfo.InvariantCulture, "Anim Change Amount {0}", AnimChangeAmount);
        }

        if (_animatorSpeedText is not null && _bpm != _shownBpm)
        {
            _shownBpm = _bpm;
            _animatorSpeedText.Text = string.Format(CultureInfo.InvariantCulture, "BPM -> {0}", _bpm);
        }
    }

    private bool IsComplete => _swipeSlider is not null && _animChangeSlider is not null && _swipeText is not null && _animChangeText is not null;

    protected override void OnEnable()
    {
        if (!IsComplete)
        {
            World.Log.Warning($"PlayerValues: '{Name}' needs its swipe and style-change sliders and texts; the panel stays blank");
            return;
        }

        Orvo.Game_Control.Add_Update_Listener(Tick);
    }

    /// <summary>
    /// Runs also after an OnEnable that returned before adding Tick, so a removal can come without
    /// a matching add.
    /// </summary>
    protected override void OnDisable() => Orvo.Game_Control.Remove_Update_Listener(Tick);
}
