using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// A number that counts to its value instead of jumping there, fast at first and settling gently,
/// so the player watches the coins arrive; it gives a little punch when it gets there. While
/// something else lies over it (the ad that may follow a finished level), or its screen holds back, the count waits.
/// </summary>
public sealed class Counting_Text : Component
{
    public const float Count_Time = 0.8f;

    public TextLabel Label = null!;

    private double _from;
    private double _to;
    private float _elapsed;
    private bool _counting;
    private Ui_Punch? _punch;

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/>, starting now.</summary>
    public void Count(int from, int to)
    {
        _from = from;
        _to = to;
        _elapsed = 0f;
        _counting = from != to;
        Write(from);
    }

    protected override void Awake() => _punch = new Ui_Punch(Transform, Ui_Punch.Counter_Strength);

    protected override void Update()
    {
        if (!_counting)
        {
            return;
        }

        // Nor does it count on a screen held back while the level's last moment is seen.
        if (Covered() || !CanvasGroup.IsInteractable(GameObject))
        {
            return;
        }

        _elapsed += World.Time.DeltaTime;
        var progress = Easing.Evaluate(Ease.OutCubic, _elapsed / Count_Time);
        Write(_from + ((_to - _from) * progress));
        if (progress >= 1f)
        {
            _counting = false;
            _punch?.Punch();
        }
    }

    /// <summary>Left half-way, a count shows its end when the screen comes back.</summary>
    protected override void OnDisable()
    {
        if (_counting)
        {
            _counting = false;
            Write(_to);
        }
    }

    /// <summary>Covered when the topmost element over the number is neither the number nor what it lies on.</summary>
    private bool Covered()
    {
        if (Label.RectTransform is not { } rect || World.Ui.Raycast(rect.LocalToScreen(rect.Rect.Center)) is not { } top)
        {
            return false;
        }

        for (var under = Label.Transform; under is not null; under = under.Parent)
        {
            if (under == top.Transform)
            {
                return false;
            }
        }

        return true;
    }

    private void Write(double value) => Count_Label.Show(Label, (int)Math.Round(value));
}
