namespace Orvo.Engine.Audio.Synthesis;

/// <summary>Places music in beats rather than seconds: <c>recipe.Add(tempo.Beats(4.5f), kick)</c>.</summary>
public readonly record struct Tempo
{
    public Tempo(float beatsPerMinute)
    {
        if (!(beatsPerMinute > 0f) || !float.IsFinite(beatsPerMinute))
        {
            throw new ArgumentOutOfRangeException(nameof(beatsPerMinute), beatsPerMinute, "A tempo is above 0 beats per minute");
        }

        BeatsPerMinute = beatsPerMinute;
    }

    public float BeatsPerMinute { get; }

    public float SecondsPerBeat => 60f / BeatsPerMinute;

    /// <summary>Seconds that a number of beats lasts, or the time at which that beat starts.</summary>
    public float Beats(float count) => count * SecondsPerBeat;
}
