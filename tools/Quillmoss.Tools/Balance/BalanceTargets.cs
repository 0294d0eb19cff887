using System.Globalization;
using Quillmoss.Autoplay;
using Quillmoss.Tables;

namespace Quillmoss.Tools;

/// <summary>The pacing targets, checked against the figures; each miss is one line.</summary>
public static class BalanceTargets
{
    public const float MinCheckpoints = 2f, MaxCheckpoints = 4f;
    public const float MinSeconds = 50f, MaxSeconds = 90f;
    public const float MaxTopDistanceShare = 0.10f;
    public const float FastestDistanceFactor = 3f;
    public const float NoviceMinCrashShare = 0.40f, ExpertMaxCrashShare = 0.20f;
    public const float MaxTruckShare = 0.15f;
    public const float FirstCarMinKmh = 120f, FirstCarMaxKmh = 150f;
    public const float FastestMinKmh = 280f, FastestMaxKmh = 350f;

    public static List<string> Check(List<(BalanceRow row, BalanceFigures figures)> results, List<BalanceProgression.Outcome> progression)
    {
        var missed = new List<string>();
        var last = CarTable.CarsPerWorld - 1;
        var top = ShopTuning.MaxLevel;
        foreach (var (row, f) in results)
        {
            if (f.truckShare > MaxTruckShare)
            {
                missed.Add(Name(row) + ": truck mode " + BalanceFigures.Percent(f.truckShare) + " of run time");
            }
        }

        for (var w = 0; w < WorldTable.Worlds.Length; w++)
        {
            var first = Find(results, BalanceSession.Expert, w, 0, 1);
            if (first == null)
            {
                continue;
            }

            CheckFirstCar(missed, first.Value.row, first.Value.figures);
            CheckLonger(missed, results, w);
            var fastest = Find(results, BalanceSession.Expert, w, last, top);
            if (fastest != null)
            {
                var (row, f) = fastest.Value;
                if (f.medianMetres < FastestDistanceFactor * first.Value.figures.medianMetres)
                {
                    missed.Add(Name(row) + ": median " + N(f.medianMetres) + " m is under 3 x the first car's " + N(first.Value.figures.medianMetres) + " m");
                }

                if (f.crashShare <= 0.5f)
                {
                    missed.Add(Name(row) + ": only " + BalanceFigures.Percent(f.crashShare) + " of runs end by a crash");
                }

                Between(missed, Name(row) + ": cruise", row.KilometresPerHour, FastestMinKmh, FastestMaxKmh, "km/h");
            }

            var novice = Find(results, BalanceSession.Novice, w, 0, 1);
            if (novice != null && novice.Value.figures.crashShare < NoviceMinCrashShare)
            {
                missed.Add(Name(novice.Value.row) + ": only " + BalanceFigures.Percent(novice.Value.figures.crashShare) + " crash endings");
            }
        }

        foreach (var outcome in progression)
        {
            var after = outcome.AllOpenAfter;
            if (after < 0 || after > BalanceProgression.TargetRuns)
            {
                missed.Add("progression seed " + outcome.seed + ": all worlds open " + (after < 0 ? "never, in " + outcome.runs + " runs" : "after " + after + " runs"));
            }
        }

        return missed;
    }

    private static void CheckFirstCar(List<string> missed, BalanceRow row, BalanceFigures f)
    {
        var name = Name(row);
        Between(missed, name + ": median checkpoints", f.medianCheckpoints, MinCheckpoints, MaxCheckpoints, "");
        Between(missed, name + ": median run", f.medianSeconds, MinSeconds, MaxSeconds, "s");
        Between(missed, name + ": cruise", row.KilometresPerHour, FirstCarMinKmh, FirstCarMaxKmh, "km/h");
        if (f.topDistanceShare > MaxTopDistanceShare)
        {
            missed.Add(name + ": " + BalanceFigures.Percent(f.topDistanceShare) + " of runs end at one distance");
        }

        if (f.crashShare > ExpertMaxCrashShare)
        {
            missed.Add(name + ": " + BalanceFigures.Percent(f.crashShare) + " crash endings");
        }
    }

    /// <summary>Each faster car at level 1, and each level of a car, drives a longer median run than the one before.</summary>
    private static void CheckLonger(List<string> missed, List<(BalanceRow row, BalanceFigures figures)> results, int world)
    {
        var chains = new List<List<(BalanceRow row, BalanceFigures figures)>>();
        for (var level = 1; level <= ShopTuning.MaxLevel; level += ShopTuning.MaxLevel - 1)
        {
            chains.Add(results.Where(r => r.row.Profile == BalanceSession.Expert && r.row.world == world && r.row.Level == level)
                .OrderBy(static r => r.row.car).ToList());
        }

        for (var car = 0; car < CarTable.CarsPerWorld; car++)
        {
            chains.Add(results.Where(r => r.row.Profile == BalanceSession.Expert && r.row.world == world && r.row.car == car)
                .OrderBy(static r => r.row.Level).ToList());
        }

        foreach (var chain in chains)
        {
            for (var i = 1; i < chain.Count; i++)
            {
                if (chain[i].figures.medianMetres <= chain[i - 1].figures.medianMetres)
                {
                    missed.Add(Name(chain[i].row) + ": median " + N(chain[i].figures.medianMetres) + " m is not longer than "
                        + Name(chain[i - 1].row) + "'s " + N(chain[i - 1].figures.medianMetres) + " m");
                }
            }
        }
    }

    private static (BalanceRow row, BalanceFigures figures)? Find(List<(BalanceRow row, BalanceFigures figures)> results, string profile, int world, int car, int level)
    {
        foreach (var r in results)
        {
            if (r.row.Profile == profile && r.row.world == world && r.row.car == car && r.row.Level == level)
            {
                return r;
            }
        }

        return null;
    }

    private static void Between(List<string> missed, string what, float value, float min, float max, string unit)
    {
        if (value < min || value > max)
        {
            missed.Add(what + " " + N(value) + " " + unit + " is outside " + N(min) + " to " + N(max));
        }
    }

    public static string Name(BalanceRow row) =>
        row.Profile + " " + WorldTable.Worlds[row.world].worldName + " " + CarTable.ForWorld(row.world)[row.car].carName + " level " + row.Level;

    private static string N(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);
}
