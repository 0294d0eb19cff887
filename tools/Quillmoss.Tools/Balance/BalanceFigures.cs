using Quillmoss.Autoplay;
using System.Globalization;

namespace Quillmoss.Tools;

/// <summary>The figures of one row: medians of the runs and the shares the targets speak of.</summary>
public sealed class BalanceFigures
{
    public int runs;

    /// <summary>The runs the figures were made from, in road-seed order.</summary>
    public List<RunRecord> records = new();
    public float medianSeconds;
    public float medianMetres;
    public float medianCheckpoints;
    public float medianCoins;
    public float medianCloseCalls;
    public float crashShare;

    /// <summary>Share of runs the clock ended.</summary>
    public float clockShare;
    public float medianScore;
    public float medianTopKmh;

    /// <summary>The run-length spread: the 10th and the 90th percentile of running seconds.</summary>
    public float p10Seconds;
    public float p90Seconds;
    public float truckShare;

    /// <summary>The largest share of runs that ended at one and the same whole-metre distance (a wall when high).</summary>
    public float topDistanceShare;

    public static BalanceFigures Of(List<RunRecord> records)
    {
        var figures = new BalanceFigures { runs = records.Count, records = records };
        if (records.Count == 0)
        {
            return figures;
        }

        figures.medianSeconds = Median(records, static r => r.seconds);
        figures.medianMetres = Median(records, static r => r.distance);
        figures.medianCheckpoints = Median(records, static r => r.checkpoints);
        figures.medianCoins = Median(records, static r => r.coinsCollected);
        figures.medianCloseCalls = Median(records, static r => r.closeCalls);
        figures.medianScore = Median(records, static r => r.score);
        figures.medianTopKmh = Median(records, static r => r.topKmh);
        figures.p10Seconds = Percentile(records, static r => r.seconds, 0.1f);
        figures.p90Seconds = Percentile(records, static r => r.seconds, 0.9f);
        var clock = 0;
        var crashes = 0;
        var seconds = 0f;
        var truck = 0f;
        var counts = new Dictionary<int, int>();
        foreach (var r in records)
        {
            crashes += r.crashes > 0 ? 1 : 0;
            clock += r.crashes == 0 && r.timeOuts > 0 ? 1 : 0;
            seconds += r.seconds;
            truck += r.truckSeconds;
            counts[r.distance] = counts.GetValueOrDefault(r.distance) + 1;
        }

        figures.crashShare = crashes / (float)records.Count;
        figures.clockShare = clock / (float)records.Count;
        figures.truckShare = seconds > 0f ? truck / seconds : 0f;
        figures.topDistanceShare = counts.Values.Max() / (float)records.Count;
        return figures;
    }

    private static float Median(List<RunRecord> records, Func<RunRecord, float> value)
    {
        var sorted = records.Select(value).OrderBy(static v => v).ToArray();
        var mid = sorted.Length / 2;
        // An even count averages the middle two: 10, 20, 40, 50 give 30.
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2f;
    }

    /// <summary>The value below which a share <paramref name="at"/> of the runs lie, between neighbours.</summary>
    private static float Percentile(List<RunRecord> records, Func<RunRecord, float> value, float at)
    {
        var sorted = records.Select(value).OrderBy(static v => v).ToArray();
        var place = at * (sorted.Length - 1);
        var low = (int)MathF.Floor(place);
        var high = Math.Min(sorted.Length - 1, low + 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (place - low);
    }

    public static string Percent(float share) => (share * 100f).ToString("0", CultureInfo.InvariantCulture) + " %";
}
