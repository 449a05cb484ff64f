using System.Numerics;

namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>
/// A recording of the sound card laid against the clip the game played into it: where in the
/// recording a moment of the clip was heard, found by matching the stretch of clip around it
/// against the recording (normalised cross-correlation, first on every fourth sample, then on every
/// sample near the best match). The game's other sounds (stomps, coins) do not match the clip, so
/// they only lower the match, never move it.
/// </summary>
internal sealed class HeardMusic
{
    public const int Rate = 44100;

    /// <summary>Half the stretch of clip matched around a moment.</summary>
    private const double HalfWindow = 0.2;

    private const int Coarse = 4;

    private readonly float[] _recording;
    private readonly float[] _clip;
    private readonly float[] _coarseRecording;
    private readonly float[] _coarseClip;

    public HeardMusic(float[] recording, float[] clip)
    {
        _recording = recording;
        _clip = clip;
        _coarseRecording = Decimate(recording);
        _coarseClip = Decimate(clip);
    }

    public double RecordingSeconds => _recording.Length / (double)Rate;

    /// <summary>Reads a raw recording of 16-bit stereo as one channel of floats.</summary>
    public static float[] ReadRecording(string rawFile)
    {
        var bytes = File.ReadAllBytes(rawFile);
        var frames = new float[bytes.Length / 4];
        for (var i = 0; i < frames.Length; i++)
        {
            var left = BitConverter.ToInt16(bytes, i * 4);
            var right = BitConverter.ToInt16(bytes, (i * 4) + 2);
            frames[i] = (left + right) / 65536f;
        }

        return frames;
    }

    /// <summary>
    /// Seconds into the recording at which the clip's moment <paramref name="clipSeconds"/> was heard,
    /// looked for within <paramref name="searchSeconds"/> of where it is expected, and how well it matched (1 at best).
    /// </summary>
    public (double Seconds, double Match) Find(double clipSeconds, double expectedSeconds, double searchSeconds)
    {
        var window = (int)(HalfWindow * Rate);
        var clipStart = (int)(clipSeconds * Rate) - window;
        var expectedStart = (int)(expectedSeconds * Rate) - window;
        var search = (int)(searchSeconds * Rate);

        var (coarse, _) = BestMatch(_coarseClip, clipStart / Coarse, 2 * window / Coarse, _coarseRecording, (expectedStart - search) / Coarse, (expectedStart + search) / Coarse);
        var (fine, match) = BestMatch(_clip, clipStart, 2 * window, _recording, (coarse * Coarse) - (2 * Coarse), (coarse * Coarse) + (2 * Coarse));
        return ((fine + window) / (double)Rate, match);
    }

    private static (int Start, double Match) BestMatch(float[] clip, int clipStart, int length, float[] recording, int from, int to)
    {
        from = Math.Max(0, from);
        to = Math.Min(recording.Length - length, to);
        var pattern = clip.AsSpan(Math.Max(0, clipStart), length);
        var patternEnergy = Dot(pattern, pattern);
        var best = (Start: from, Match: double.NegativeInfinity);
        for (var start = from; start <= to; start++)
        {
            var heard = recording.AsSpan(start, length);
            var energy = Dot(heard, heard);
            var match = energy > 0 ? Dot(pattern, heard) / Math.Sqrt(patternEnergy * energy) : 0;
            if (match > best.Match)
            {
                best = (start, match);
            }
        }

        return best;
    }

    private static double Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var sum = Vector<float>.Zero;
        var i = 0;
        for (; i <= a.Length - Vector<float>.Count; i += Vector<float>.Count)
        {
            sum += new Vector<float>(a[i..]) * new Vector<float>(b[i..]);
        }

        double total = Vector.Sum(sum);
        for (; i < a.Length; i++)
        {
            total += a[i] * b[i];
        }

        return total;
    }

    private static float[] Decimate(float[] samples)
    {
        var coarse = new float[samples.Length / Coarse];
        for (var i = 0; i < coarse.Length; i++)
        {
            coarse[i] = samples[i * Coarse] + samples[(i * Coarse) + 1] + samples[(i * Coarse) + 2] + samples[(i * Coarse) + 3];
        }

        return coarse;
    }
}
