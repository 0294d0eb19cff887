using System.Globalization;
using Quillmoss.Tables;

namespace Quillmoss.Ranks;

/// <summary>
/// Today's daily road and its results in garage.json: the seed, world and mode a date gives, whether today's run is
/// spent, and each day's result. The run is spent when it starts, so leaving it halfway does not buy a second try.
/// </summary>
public static class DailyRoad
{
    public static DateTime Today => Garage.Clock().Date;

    public static int DayNumber(DateTime date) => (int)(date.Date - DailyRoadTable.Epoch).TotalDays;

    /// <summary>The traffic's seed for <paramref name="date"/>: the same for everyone on that day, another the next.</summary>
    public static int SeedOf(DateTime date)
    {
        // A fixed integer mix of the day, not string.GetHashCode, which differs from one process to the next.
        var h = (uint)(date.Year * 10000 + date.Month * 100 + date.Day);
        h ^= h >> 16;
        h *= 0x7feb352dU;
        h ^= h >> 15;
        h *= 0x846ca68bU;
        h ^= h >> 16;
        return (int)(h & 0x7fffffffU);
    }

    public static int WorldOf(DateTime date, int worlds) => Modulo(DayNumber(date), worlds);

    public static RunMode ModeOf(DateTime date, int worlds) =>
        DailyRoadTable.Modes[Modulo(DayNumber(date) / Math.Max(1, worlds), DailyRoadTable.Modes.Length)];

    public static string DayText(DateTime date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static bool PlayedToday() => ResultOf(DayText(Today)) != null;

    public static DailyResult? ResultOf(string day)
    {
        var results = Garage.Data.Daily;
        for (var i = 0; i < results.Count; i++)
        {
            if (results[i].Day == day)
            {
                return results[i];
            }
        }

        return null;
    }

    /// <summary>Today's run has started: it is the day's one run, with a result of 0 until it ends.</summary>
    public static void Begin()
    {
        var today = DayText(Today);
        if (ResultOf(today) == null)
        {
            Garage.Data.Daily.Insert(0, new DailyResult(today, 0));
            Trim();
            Garage.Changed();
        }
    }

    /// <summary>Today's run ended with <paramref name="result"/>; the best daily road before it, or null for the first.</summary>
    public static DailyResult? Finish(int result)
    {
        var today = DayText(Today);
        var best = BestBefore(today);
        var results = Garage.Data.Daily;
        var i = results.FindIndex(r => r.Day == today);
        if (i < 0)
        {
            results.Insert(0, new DailyResult(today, result));
        }
        else if (results[i].Result < result)
        {
            results[i] = results[i] with { Result = result };
        }

        Trim();
        Garage.Changed();
        return best;
    }

    /// <summary>The best result of every day but <paramref name="day"/>.</summary>
    public static DailyResult? BestBefore(string day)
    {
        DailyResult? best = null;
        foreach (var r in Garage.Data.Daily)
        {
            if (r.Day != day && (best == null || r.Result > best.Result))
            {
                best = r;
            }
        }

        return best;
    }

    private static void Trim()
    {
        var results = Garage.Data.Daily;
        if (results.Count > DailyRoadTable.DaysKept)
        {
            results.RemoveRange(DailyRoadTable.DaysKept, results.Count - DailyRoadTable.DaysKept);
        }
    }

    private static int Modulo(int n, int m) => m <= 0 ? 0 : ((n % m) + m) % m;
}
