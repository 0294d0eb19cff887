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
}
