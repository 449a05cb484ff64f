namespace Orvo.Engine.Audio;

/// <summary>
/// Reads a clip at any rate into a stereo mix, with linear interpolation between its frames. The
/// playhead is a position in clip frames, kept in double so that a long piece of music does not drift.
/// </summary>
internal static class ClipResampler
{
    /// <summary>Adds the clip from the playhead into the mix; false once a clip that does not loop has ended.</summary>
    public static bool Mix(AudioClip clip, ref double position, double step, bool loop, float gain, Span<float> stereo)
    {
        var frames = clip.Frames;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            if (!Wrap(ref position, frames, loop))
            {
                return false;
            }

            var index = (int)position;
            var next = NextFrame(index, frames, loop);
            var fraction = (float)(position - index);
            stereo[i] += gain * Lerp(clip.Left(index), clip.Left(next), fraction);
            stereo[i + 1] += gain * Lerp(clip.Right(index), clip.Right(next), fraction);
            position += step;
        }

        return Wrap(ref position, frames, loop);
    }

    /// <summary>Brings a playhead that ran past the end back into the clip; false if the clip has ended.</summary>
    public static bool Wrap(ref double position, int frames, bool loop)
    {
        if (!loop)
        {
            return position < frames;
        }

        if (position >= frames)
        {
            position = frames == 0 ? 0.0 : position % frames;
        }

        return frames > 0;
    }

    // A looping clip blends its last frame into its first; one that ends holds its last frame.
    private static int NextFrame(int index, int frames, bool loop) =>
        index + 1 < frames ? index + 1 : loop ? 0 : index;

    private static float Lerp(float from, float to, float fraction) => (from * (1f - fraction)) + (to * fraction);
}
