using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Animation;

/// <summary>
/// Plays clips on a scene object and the transforms below it, in layers. Each layer plays one state
/// (a named clip) with its own normalised time; every frame, after the routines, the layers advance
/// by the frame time × <see cref="Speed"/> (× the state's speed parameter, if it has one), the layers
/// are blended from the base up (a layer of weight w overrides what lies below by w), the root motion
/// moves the object when <see cref="ApplyRootMotion"/> is set, and the events that playback crossed fire.
///
/// Layer 0 is the base and always weighs 1. Layers of weight 0 keep playing in step with the
/// others, so a fade can bring one in at the same point of the cycle, but they fire no events:
/// an event that must come once a cycle (a completed step) belongs in the base layer's clip.
///
/// A disabled animator, or one on an inactive object, holds its pose and its times and fires no
/// events; enabled again, it goes on from where it stood. The layers, states and parameters are
/// set up in code, and a mistake there throws; a wrong layer, state or parameter asked for while
/// playing is logged as a warning and changes nothing.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<AnimatorLayer> _layers = [];
    private readonly List<AnimatorState> _unbound = [];
    private readonly List<float> _parameterValues = [];
    private readonly Dictionary<string, int> _parameterIndices = [];
    private readonly AnimatorPose _pose;
    private readonly ClipEventDispatcher _events;
    private float _speed = 1f;
    private float _pace = 1f;

    public Animator()
    {
        _pose = new AnimatorPose(this);
        _events = new ClipEventDispatcher(this);
    }

    /// <summary>Multiplies the playback of every layer; 0 holds the animation where it stands.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (IsRate("speed", value, _speed))
            {
                _speed = value;
            }
        }
    }

    /// <summary>
    /// How fast the clock this animator keeps time with ran over the frame, against game time: the
    /// layers advance by the frame time × <see cref="Pace"/> × <see cref="Speed"/>. It is 1 unless
    /// what the animation follows (a walk that keeps to the music as heard) sets it each frame.
    /// </summary>
    public float Pace
    {
        get => _pace;
        set
        {
            if (IsRate("pace", value, _pace))
            {
                _pace = value;
            }
        }
    }

    /// <summary>
    /// Moves the object by the root motion of the clips it plays. The root motion of the layers is
    /// blended with their weights just as the pose is, so while a fade mixes two strides the body
    /// travels as far as the mixed legs step and the planted foot does not slide. A clip without
    /// root motion leaves it to the layers below.
    /// </summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>Adds a layer on top of the others and returns its index; the first one is the base.</summary>
    public int AddLayer(string name, float weight = 0f)
    {
        _layers.Add(new AnimatorLayer(name, isBase: _layers.Count == 0, weight));
        return _layers.Count - 1;
    }

    /// <summary>
    /// Adds a state to a layer; a layer plays its first state from the start. With a speed parameter,
    /// the state plays at that parameter's value times the animator's speed.
    /// </summary>
    public void AddState(int layer, string name, AnimationClip clip, string? speedParameter = null)
    {
        if (layer < 0 || layer >= _layers.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Animator on '{Name}' has {_layers.Count} layers");
        }

        var state = new AnimatorState(name, clip, SpeedParameterIndex(speedParameter));
        _layers[layer].Add(state);
        _unbound.Add(state);
    }

    public void AddParameter(string name, float value = 0f)
    {
        if (!_parameterIndices.TryAdd(name, _parameterValues.Count))
        {
            throw new ArgumentException($"Animator on '{Name}' already has a parameter '{name}'", nameof(name));
        }

        _parameterValues.Add(value);
    }

    public void SetFloat(string name, float value)
    {
        if (_parameterIndices.TryGetValue(name, out var index))
        {
            _parameterValues[index] = value;
        }
        else
        {
            Warn($"there is no parameter '{name}' to set");
        }
    }

    public float GetFloat(string name)
    {
        if (_parameterIndices.TryGetValue(name, out var index))
        {
            return _parameterValues[index];
        }

        Warn($"there is no parameter '{name}' to read; it reads 0");
        return 0f;
    }

    /// <summary>The layer's weight; the base layer's is always 1.</summary>
    public float GetLayerWeight(int layer) => TryGetLayer(layer, out var found) ? found.Weight : 0f;

    /// <summary>Sets the layer's weight, kept within 0 to 1; the base layer keeps its weight of 1.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (!TryGetLayer(layer, out var found))
        {
            return;
        }

        if (float.IsNaN(weight))
        {
            Warn($"weight NaN for layer '{found.Name}' is no number; it stays {found.Weight}");
            return;
        }

        found.Weight = weight;
    }

    /// <summary>
    /// Lets the layer's pose follow its weight over about the seconds given, easing in and out, instead
    /// of showing each weight at once. <see cref="GetLayerWeight"/> still reads the weight set; root
    /// motion and events go by it too.
    /// </summary>
    public void SetLayerBlendTime(int layer, float seconds)
    {
        if (TryGetLayer(layer, out var found))
        {
            found.BlendTime = Math.Max(0f, seconds);
        }
    }

    /// <summary>Switches a layer to a state at a normalised time (whole cycles may be included).</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (!TryGetLayer(layer, out var found))
        {
            return;
        }

        if (!found.TryGetState(stateName, out var state))
        {
            Warn($"layer '{found.Name}' has no state '{stateName}' to play");
            return;
        }

        if (!(normalizedTime >= 0f) || float.IsPositiveInfinity(normalizedTime))
        {
            Warn($"normalised time {normalizedTime} for state '{stateName}' is not a number from 0 up; it plays from 0");
            normalizedTime = 0f;
        }

        found.Play(state, normalizedTime);
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer) => TryGetLayer(layer, out var found) ? found.Info : new AnimatorStateInfo("", null, 0f);

    protected internal override void OnEnable() => World.Animation.Register(this);

    protected internal override void OnDisable() => World.Animation.Unregister(this);

    internal void Advance(float deltaTime)
    {
        BindNewStates();
        var seconds = (double)deltaTime * _pace * _speed;
        for (var i = 0; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            layer.Advance(seconds * SpeedMultiplier(layer.Current));
            layer.EaseShownWeight(deltaTime);
        }

        if (ApplyRootMotion)
        {
            MoveByRootMotion();
        }

        _pose.Apply(_layers);
        FireEvents();
    }

    private void BindNewStates()
    {
        if (_unbound.Count == 0)
        {
            return;
        }

        foreach (var state in _unbound)
        {
            _pose.Bind(state);
        }

        _unbound.Clear();
    }

    private bool IsRate(string what, float value, float current)
    {
        if (value >= 0f && !float.IsPositiveInfinity(value))
        {
            return true;
        }

        Warn($"{what} {value} is not a number from 0 up; it stays {current}");
        return false;
    }

    private double SpeedMultiplier(AnimatorState? state)
    {
        if (state is null || state.SpeedParameter == AnimatorState.NoSpeedParameter)
        {
            return 1d;
        }

        // Playback never runs backwards: a negative parameter stops the state.
        return Math.Max(0f, _parameterValues[state.SpeedParameter]);
    }

    private void MoveByRootMotion()
    {
        var motion = Vector3.Zero;
        for (var i = 0; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            if (layer.Current?.Clip is { HasRootMotion: true } clip)
            {
                var own = clip.RootMotion * (float)layer.CyclesAdvanced;
                motion += layer.Weight * (own - motion);
            }
        }

        if (motion != Vector3.Zero)
        {
            Transform.LocalPosition += Vector3.Transform(motion, Transform.LocalRotation);
        }
    }

    private void FireEvents()
    {
        for (var i = 0; i < _layers.Count && IsActiveAndEnabled; i++)
        {
            var layer = _layers[i];
            if (layer.Current is not null && layer.Weight > 0f)
            {
                _events.FireCrossed(layer);
            }
        }
    }

    private int SpeedParameterIndex(string? speedParameter)
    {
        if (speedParameter is null)
        {
            return AnimatorState.NoSpeedParameter;
        }

        return _parameterIndices.TryGetValue(speedParameter, out var index)
            ? index
            : throw new ArgumentException($"Animator on '{Name}' has no parameter '{speedParameter}'; add it before the states that use it", nameof(speedParameter));
    }

    private bool TryGetLayer(int index, out AnimatorLayer layer)
    {
        if (index >= 0 && index < _layers.Count)
        {
            layer = _layers[index];
            return true;
        }

        Warn($"there is no layer {index} (it has {_layers.Count})");
        layer = null!;
        return false;
    }

    private void Warn(string message) => World.Log.Warning($"Animator on '{Name}': {message}");
}
