using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Randomness;

namespace Orvo.Engine.Tweening;

/// <summary>
/// Runs the world's tweens once per frame on game time, after the routines. A tween made during a
/// frame is first updated by the next tween pass, at its time 0. Exceptions thrown by a tween's
/// callbacks are logged with the tween and its target, and the other tweens go on.
/// Transform tweens start from the transform (<see cref="TransformTweens"/>), colour tweens from
/// the coloured component (<see cref="ColorTweens"/>).
/// </summary>
public sealed class TweenSystem
{
    /// <summary>The ease of every value, movement, turn and colour tween that is given none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly World _world;
    private readonly List<Tween> _running = [];

    internal TweenSystem(World world)
    {
        _world = world;
    }

    /// <summary>Tweens held for the coming passes: running, paused, or ended since the last pass.</summary>
    internal int HeldCount => _running.Count;

    internal RandomSource Random => _world.Random;

    public Tween To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null) =>
        Value<float, FloatMath>("value", target, getter, setter, end, duration);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, object? target = null) =>
        Value<Vector2, Vector2Math>("value", target, getter, setter, end, duration);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object? target = null) =>
        Value<Vector3, Vector3Math>("value", target, getter, setter, end, duration);

    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration, object? target = null) =>
        Value<Color, ColorMath>("value", target, getter, setter, end, duration);

    /// <summary>Tweens the colour of anything drawn in one colour; the coloured object is the target.</summary>
    public Tween TweenColor(IHasColor colored, Color end, float duration) =>
        Value<Color, ColorMath>("colour", colored, () => colored.Color, value => colored.Color = value, end, duration);

    /// <summary>Tweens only the opacity of anything drawn in one colour; the coloured object is the target.</summary>
    public Tween TweenFade(IHasColor colored, float alpha, float duration) =>
        Value<float, FloatMath>("fade", colored, () => colored.Color.A, value => colored.Color = colored.Color.WithAlpha(value), alpha, duration);

    /// <summary>A new, empty sequence; build it before the next tween pass.</summary>
    public Sequence Sequence(object? target = null) => Add(new Sequence(this, target));

    /// <summary>Kills every running tween and sequence whose target is the given object; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;

        // Tweens that the completion callbacks start are not part of what was asked to stop.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (tween.HeldAt == i && tween.IsActive && !tween.IsNested && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Advances every running tween and sequence on game time.</summary>
    internal void Update(float deltaTime)
    {
        // By index over the live list: a tween started by a callback during the pass gets its first update in it.
        for (var i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (tween.HeldAt == i)
            {
                tween.Update(deltaTime);
            }
        }

        DropEnded();
    }

    internal Tween Value<T, TMath>(string kind, object? target, Func<T> getter, Action<T> setter, T end, float duration)
        where TMath : ITweenMath<T> =>
        Add(new ValueTween<T, TMath>(this, kind, target, getter, setter, end, duration));

    internal T Add<T>(T tween)
        where T : Tween
    {
        Hold(tween);
        return tween;
    }

    /// <summary>Takes the tween into the coming passes, at the end, as a tween just made.</summary>
    internal void Hold(Tween tween)
    {
        tween.HeldAt = _running.Count;
        _running.Add(tween);
    }

    internal float CheckedDuration(float seconds, string kind)
    {
        if (seconds >= 0f && float.IsFinite(seconds))
        {
            return seconds;
        }

        Warn($"A {kind} tween was given {seconds} seconds; it takes 0 instead");
        return 0f;
    }

    internal float CheckedAtLeastZero(float value, string setting, string kind)
    {
        if (value >= 0f && float.IsFinite(value))
        {
            return value;
        }

        Warn($"A {kind} tween was given the {setting} {value}; it takes 0 instead");
        return 0f;
    }

    internal float CheckedFraction(float value, string setting, string kind)
    {
        if (value is >= 0f and <= 1f)
        {
            return value;
        }

        var fraction = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
        Warn($"A {kind} tween was given the {setting} {value}, which runs from 0 to 1; it takes {fraction} instead");
        return fraction;
    }

    internal void Warn(string message) => _world.Log.Warning(message);

    internal void Report(Tween tween, string callback, Exception exception) =>
        _world.Log.Error($"The {tween} threw in {callback}: {exception}");

    private void DropEnded()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (tween.HeldAt != i)
            {
                // The slot a restarted tween left: the tween lives on in a later one.
                continue;
            }

            if (tween.IsActive && !tween.IsNested)
            {
                tween.HeldAt = kept;
                _running[kept++] = tween;
            }
            else
            {
                tween.HeldAt = -1;
            }
        }

        _running.RemoveRange(kept, _running.Count - kept);
    }
}
