namespace Orvo.Engine.Tweening;

/// <summary>A tween of any value read and written through a getter and a setter.</summary>
internal sealed class ValueTween<T, TMath> : Tween
    where TMath : ITweenMath<T>
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _endValue;
    private T _start = default!;
    private T _end = default!;
    private T _change = default!;

    public ValueTween(TweenSystem system, string kind, object? target, Func<T> getter, Action<T> setter, T end, float duration)
        : base(system, kind, target, duration, TweenSystem.DefaultEase)
    {
        _getter = getter;
        _setter = setter;
        _endValue = end;
    }

    private protected override void CaptureStart()
    {
        _start = _getter();
        _end = IsRelative ? TMath.Add(_start, _endValue) : _endValue;
        _change = TMath.Subtract(_end, _start);
    }

    private protected override void Render(int loop, double inLoop)
    {
        var progress = (float)Progress(loop, inLoop);
        var added = TMath.Scale(_change, Increments(loop));

        // Blending as a·(1−p) + b·p lands exactly on the end value at p = 1.
        var from = TMath.Scale(TMath.Add(_start, added), 1f - progress);
        var to = TMath.Scale(TMath.Add(_end, added), progress);
        _setter(TMath.Add(from, to));
    }
}
