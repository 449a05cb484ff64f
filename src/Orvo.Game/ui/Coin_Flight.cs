using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// Coins that burst out of where they were won and fly one after another into the coin counter,
/// which counts up a step and punches as each one lands: the player sees the payment arrive.
/// The coins lie on this element, which covers the screen, above everything else on it.
/// </summary>
public sealed class Coin_Flight : Component
{
    private const float Stagger = 0.06f;
    private const float Burst_Time = 0.22f;
    private const float Flight_Time = 0.5f;
    private const float Burst_Radius = 110f;
    private const float Landing_Scale = 0.6f;

    // Turns each coin's burst direction on from the one before, so the burst spreads evenly round.
    private const float Golden_Angle = 2.39996f;

    /// <summary>The coin images, hidden until they fly.</summary>
    public RectTransform[] Coins = [];

    /// <summary>Where the coins land: the counter's coin icon.</summary>
    public RectTransform Target = null!;

    /// <summary>The counter's number, which steps from the old total to the new one.</summary>
    public TextLabel Counter = null!;

    /// <summary>The counter's pill, which punches as each coin lands.</summary>
    public Transform Counter_Group = null!;

    private RectTransform _layer = null!;
    private Ui_Punch? _punch;
    private Vector2 _from;
    private Vector2 _to;
    private long _from_total;
    private long _to_total;
    private float _elapsed;
    private int _landed;
    private bool _flying;

    /// <summary>Seconds from the start of a flight until the last coin has landed.</summary>
    public float Duration => (Stagger * Math.Max(Coins.Length - 1, 0)) + Burst_Time + Flight_Time;

    /// <summary>Sends the coins from the middle of <paramref name="source"/> to the counter, which counts from one total to the other.</summary>
    public void Fly(RectTransform source, int from_total, int to_total)
    {
        _from = On_Layer(source, source.Rect.Center);
        _to = On_Layer(Target, Target.Rect.Center);
        _from_total = from_total;
        _to_total = to_total;
        _elapsed = 0f;
        _landed = 0;
        _flying = true;
        Count_Label.Show(Counter, from_total);
    }

    protected override void Awake()
    {
        _layer = GetComponent<RectTransform>()!;
        _punch = new Ui_Punch(Counter_Group, Ui_Punch.Counter_Strength);
        Hide_Coins();
    }

    protected override void Update()
    {
        if (!_flying)
        {
            return;
        }

        _elapsed += World.Time.DeltaTime;
        for (var i = 0; i < Coins.Length; i++)
        {
            Move(i, _elapsed - (i * Stagger));
        }

        _flying = _landed < Coins.Length;
    }

    /// <summary>A flight cut short by the screen going leaves the counter at its new total and no coin in the air.</summary>
    protected override void OnDisable()
    {
        if (_flying)
        {
            _flying = false;
            Count_Label.Show(Counter, (int)_to_total);
        }

        Hide_Coins();
    }

    private void Move(int index, float time)
    {
        var coin = Coins[index];
        if (time < 0f || index < _landed)
        {
            return;
        }

        if (time >= Burst_Time + Flight_Time)
        {
            coin.GameObject.SetActive(false);
            Land(index);
            return;
        }

        coin.GameObject.SetActive(true);
        var burst = _from + Burst_Offset(index);
        if (time < Burst_Time)
        {
            coin.AnchoredPosition = Vector2.Lerp(_from, burst, Easing.Evaluate(Ease.OutQuad, time / Burst_Time));
            coin.Transform.LocalScale = Vector3.One;
            return;
        }

        var flown = Easing.Evaluate(Ease.InQuad, (time - Burst_Time) / Flight_Time);
        coin.AnchoredPosition = Vector2.Lerp(burst, _to, flown);
        var scale = 1f + ((Landing_Scale - 1f) * flown);
        coin.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void Land(int index)
    {
        _landed = index + 1;
        var total = _from_total + ((_to_total - _from_total) * _landed / Coins.Length);
        Count_Label.Show(Counter, (int)total);
        _punch?.Punch();
    }

    private Vector2 Burst_Offset(int index)
    {
        var angle = index * Golden_Angle;
        var reach = Burst_Radius * (0.6f + (0.1f * (index % 5)));
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
    }

    /// <summary>A point of an element, in the coordinates a coin on this layer is placed in.</summary>
    private Vector2 On_Layer(RectTransform element, Vector2 point)
    {
        var on_canvas = Vector2.Transform(point, element.CanvasMatrix);
        return Matrix3x2.Invert(_layer.CanvasMatrix, out var inverse) ? Vector2.Transform(on_canvas, inverse) : on_canvas;
    }

    private void Hide_Coins()
    {
        foreach (var coin in Coins)
        {
            coin.GameObject.SetActive(false);
        }
    }
}
