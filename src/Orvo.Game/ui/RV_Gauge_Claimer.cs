using System.Globalization;
using System.Numerics;
using Orvo.Engine.Animation;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>The reward gauge: a swinging needle whose position picks a multiplier of 2, 3 or 5.</summary>
public sealed class RV_Gauge_Claimer : Component
{
    public const float Gold_Edge = 19f;
    public const float Blue_Edge = 56f;
    private const float Claim_Delay = 0.7f;
    private const float Punch_Duration = 0.2f;
    private const int Punch_Vibrato = 10;
    private static readonly Vector3 Punch_Size = new(0.1f, 0.1f, 0.1f);

    public static float Click_Interval = 5.0f;

    public Animator? Indicator_Animator;
    public TextLabel? Instant_Offer_Amount;
    public int Earned_Amount;
    public int Current_Multiplier_Amount = 2;
    public Action<int>? Click_Callback;
    public float Click_Countdown;
    private readonly int[] Offer_Amounts = new int[3];
    private readonly string?[] Offer_Texts = new string?[3];

    public void Show_Gauge(int earned, Action<int> click_callback)
    {
        Click_Callback = click_callback;
        Earned_Amount = earned;
        Indicator_Animator?.Enabled = true;
        Click_Countdown = 0f;
    }

    public void Offer_Clicked()
    {
        if (Click_Countdown > 0f)
        {
            return;
        }

        Click_Countdown = Click_Interval;
        Indicator_Animator?.Enabled = false;
        World.Tweens.Sequence(this)
            .Insert(0f, Transform.TweenPunchScale(Punch_Size, Punch_Duration, Punch_Vibrato, 1f))
            .InsertCallback(Claim_Delay, Claim);
        Orvo.Audio_Control.Play_Menu_Click();
        Orvo.Audio_Control.Play_Haptic_Success();
    }

    /// <summary>Still read after the needle has stopped, so the multiplier stays what it was at the tap.</summary>
    protected override void Update()
    {
        Read_Needle();
        if (Click_Countdown > 0f)
        {
            Click_Countdown -= World.Time.DeltaTime;
        }
    }

    private void Read_Needle()
    {
        if (Indicator_Animator is null)
        {
            return;
        }

        var multiplier = Multiplier_At(Fix_Angle(Indicator_Animator.Transform.EulerAngles.Z));
        if (multiplier == 0)
        {
            return;
        }

        Current_Multiplier_Amount = multiplier;
        Show_Offer(multiplier);
    }

    /// <summary>The needle is read every frame and crosses the bands all the time: each band's text is made once per amount.</summary>
    private void Show_Offer(int multiplier)
    {
        var amount = Earned_Amount * multiplier;
        var band = multiplier switch { 2 => 0, 3 => 1, _ => 2 };
        if (Offer_Texts[band] is null || Offer_Amounts[band] != amount)
        {
            Offer_Amounts[band] = amount;
            Offer_Texts[band] = amount.ToString(CultureInfo.InvariantCulture);
        }

        Instant_Offer_Amount?.Text = Offer_Texts[band]!;
    }

    private void Claim() => Click_Callback?.Invoke(Current_Multiplier_Amount);

    /// <summary>
    /// Degrees in (−180, 180]. The rotation comes back from a quaternion a few millionths of a degree
    /// off, so it is rounded: a needle set on the edge of a band reads that edge.
    /// </summary>
    private static float Fix_Angle(float angle)
    {
        angle = MathF.Round(angle, 3);
        return angle > 180f ? angle - 360f : angle;
    }

    /// <summary>The edges belong to the ×3 band; an angle that is no number matches no band and gives 0.</summary>
    private static int Multiplier_At(float angle) => angle switch
    {
        > Blue_Edge or < -Blue_Edge => 2,
        >= Gold_Edge or <= -Gold_Edge => 3,
        > -Gold_Edge and < Gold_Edge => 5,
        _ => 0,
    };
}
