namespace Quillmoss.Tools;

/// <summary>
/// How much one row's runs lie above another's when both drove the same road seeds, run by run: the Hodges–Lehmann
/// shift of the paired differences (the median of their pairwise means) with its distribution-free bounds from the
/// signed-rank statistic. A step is shown to raise a figure only when its lower bound is above zero, so a tie (every
/// difference zero, or as many down as up) never passes, however many runs it is given.
/// </summary>
public readonly record struct PairedShift(int Pairs, float Estimate, float Lower, float Upper)
{
    public bool Rises => Lower > 0f;

    public bool Drops => Upper < 0f;

    /// <summary>
    /// The shift of <paramref name="after"/> over <paramref name="before"/>, paired by index over the runs both have,
    /// with one-sided bounds at <paramref name="z"/> standard deviations of the signed-rank statistic.
    /// </summary>
    public static PairedShift Of(IReadOnlyList<float> before, IReadOnlyList<float> after, float z)
    {
        var n = Math.Min(before.Count, after.Count);
        if (n == 0)
        {
            return new PairedShift(0, 0f, float.NegativeInfinity, float.PositiveInfinity);
        }

        var d = new float[n];
        for (var i = 0; i < n; i++)
        {
            d[i] = after[i] - before[i];
        }

        var walsh = new float[n * (n + 1) / 2];
        var k = 0;
        for (var i = 0; i < n; i++)
        {
            for (var j = i; j < n; j++)
            {
                walsh[k++] = (d[i] + d[j]) * 0.5f;
            }
        }

        Array.Sort(walsh);
        var m = walsh.Length;
        var estimate = m % 2 == 1 ? walsh[m / 2] : (walsh[m / 2 - 1] + walsh[m / 2]) * 0.5f;

        // The c-th smallest pairwise mean bounds the shift from below (and the c-th largest from above) when the
        // signed-rank statistic, mean n(n+1)/4, lies z deviations out; too few runs give no bound at all.
        var mean = n * (n + 1) / 4.0;
        var deviation = Math.Sqrt(n * (n + 1) * (2.0 * n + 1) / 24.0);
        var c = (int)Math.Floor(mean - z * deviation);
        if (c < 1)
        {
            return new PairedShift(n, estimate, float.NegativeInfinity, float.PositiveInfinity);
        }

        return new PairedShift(n, estimate, walsh[c - 1], walsh[m - c]);
    }
}
