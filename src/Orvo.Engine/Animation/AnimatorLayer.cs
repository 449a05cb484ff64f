namespace Orvo.Engine.Animation;

/// <summary>
/// One layer of an animator: its states, the one it plays and how far it has played it, counted in
/// cycles of the clip. The base layer always weighs 1: the layers above override it, and a base
/// that faded out would pull the pose towards the rest pose and stop the root motion mid-fade.
/// </summary>
internal sealed class AnimatorLayer(string name, bool isBase, float weight)
{
    private readonly Dictionary<string, AnimatorState> _states = [];
    private float _weight = weight;

    public string Name { get; } = name;

    public bool IsBase { get; } = isBase;

    public float Weight
    {
        get => IsBase ? 1f : _weight;
        set => _weight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Seconds over which the weight the pose is blended with follows <see cref="Weight"/>; 0 follows it at once.</summary>
    public float BlendTime { get; set; }

    /// <summary>The weight the pose is blended with this frame.</summary>
    public float ShownWeight => IsBase ? 1f : _shownWeight;

    private float _shownWeight = weight;
    private float _shownSpeed;

    public AnimatorState? Current { get; private set; }

    /// <summary>Normalised time now: whole cycles played plus the fraction of the current one.</summary>
    public double Time { get; private set; }

    /// <summary>Normalised time before this frame's advance; the events between the two are this frame's.</summary>
    public double PreviousTime { get; private set; }

    /// <summary>Counts the calls to <see cref="Play"/>, so an event pass can tell that a receiver switched the state.</summary>
    public int PlayCount { get; private set; }

    public void Add(AnimatorState state)
    {
        if (!_states.TryAdd(state.Name, state))
        {
            throw new ArgumentException($"Layer '{Name}' already has a state '{state.Name}'", nameof(state));
        }

        // The first state of a layer is the one it plays from the start.
        if (Current is null)
        {
            Play(state, 0d);
        }
    }

    public bool TryGetState(string name, out AnimatorState state) => _states.TryGetValue(name, out state!);

    public void Play(AnimatorState state, double normalizedTime)
    {
        Current = state;
        Time = normalizedTime;
        PreviousTime = normalizedTime;
        PlayCount++;
    }

    public void Advance(double seconds)
    {
        PreviousTime = Time;
        if (Current is not null)
        {
            Time += seconds / Current.Clip.Length;
        }
    }

    /// <summary>The cycles this frame's advance covered; a clip that does not loop stops counting at its end.</summary>
    public double CyclesAdvanced => Current is { Clip.IsLooping: false } ? Math.Min(Time, 1d) - Math.Min(PreviousTime, 1d) : Time - PreviousTime;

    /// <summary>The time within the clip, in seconds, that the pose is taken at.</summary>
    public float ClipTime
    {
        get
        {
            if (Current is null)
            {
                return 0f;
            }

            var cycle = Current.Clip.IsLooping ? Time - Math.Floor(Time) : Math.Min(Time, 1d);
            return (float)(cycle * Current.Clip.Length);
        }
    }

    /// <summary>
    /// Moves the shown weight towards the weight on a critically damped spring, so that a weight set
    /// in a jump, or faded faster than the eye follows, shows as a motion that eases in and out.
    /// </summary>
    public void EaseShownWeight(float deltaTime)
    {
        if (BlendTime <= 0f)
        {
            _shownWeight = _weight;
            _shownSpeed = 0f;
            return;
        }

        var omega = 2f / BlendTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = _shownWeight - _weight;
        var temp = (_shownSpeed + (omega * change)) * deltaTime;
        _shownSpeed = (_shownSpeed - (omega * temp)) * decay;
        var shown = _weight + ((change + temp) * decay);

        // Reaching the weight, it stops there rather than overshoot it.
        if ((_weight - _shownWeight) * (shown - _weight) > 0f)
        {
            shown = _weight;
            _shownSpeed = 0f;
        }

        _shownWeight = Math.Clamp(shown, 0f, 1f);
    }

    public AnimatorStateInfo Info => new(Current?.Name ?? "", Current?.Clip, (float)Time);
}
