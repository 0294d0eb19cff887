using Quillmoss.Platform.Sound;

namespace Quillmoss.Tests.Content;

/// <summary>Level measurements of PCM samples, as sox stats would give them.</summary>
internal static class ClipLevels
{
    public static float Peak(float[] s, int from = 0, int count = -1)
    {
        var end = count < 0 ? s.Length : from + count;
        var peak = 0f;
        for (var i = from; i < end; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(s[i]));
        }

        return peak;
    }

    public static float Rms(float[] s, int from = 0, int count = -1)
    {
        var end = count < 0 ? s.Length : from + count;
        double sum = 0;
        for (var i = from; i < end; i++)
        {
            sum += s[i] * (double)s[i];
        }

        return (float)Math.Sqrt(sum / Math.Max(1, end - from));
    }

    public static bool AllFinite(float[] s)
    {
        foreach (var v in s)
        {
            if (!float.IsFinite(v))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The loudest root-mean-square level over any tenth of a second (stepped a fortieth).</summary>
    public static float LoudestTenth(AudioClip clip)
    {
        var window = clip.SampleRate / 10;
        var loudest = 0f;
        for (var from = 0; from + window <= clip.Samples.Length; from += window / 4)
        {
            loudest = MathF.Max(loudest, Rms(clip.Samples, from, window));
        }

        return loudest;
    }

    /// <summary>The median of the root-mean-square levels of a clip's tenths of a second.</summary>
    public static float MiddleTenth(AudioClip clip)
    {
        var window = clip.SampleRate / 10;
        var levels = new List<float>();
        for (var from = 0; from + window <= clip.Samples.Length; from += window)
        {
            levels.Add(Rms(clip.Samples, from, window));
        }

        levels.Sort();
        return levels[levels.Count / 2];
    }

    public static float Decibels(float level) => 20f * MathF.Log10(level);
}
