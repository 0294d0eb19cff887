using System.Globalization;
using Quillmoss.Tables;

namespace Quillmoss.Tools;

/// <summary>The pacing targets, checked against the figures; each miss is one line.</summary>
public static class BalanceTargets
{
    public const float MinCheckpoints = 2f, MaxCheckpoints = 4f;
    public const float MinSeconds = 60f, MaxSeconds = 120f;
    public const float MinSpreadSeconds = 20f;
    public const float MaxClockShare = 0.75f;
    public const float ExpertOverNoviceScore = 2f;
    public const float MaxTopDistanceShare = 0.10f;
    public const float FastestDistanceFactor = 3f;
    public const float NoviceMinCrashShare = 0.40f;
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

                Between(missed, Name(row) + ": cruise", row.KilometresPerHour, FastestMinKmh, FastestMaxKmh, "km/h");
            }

            var novice = Find(results, BalanceSession.Novice, w, 0, 1);
            if (novice != null && novice.Value.figures.crashShare < NoviceMinCrashShare)
            {
                missed.Add(Name(novice.Value.row) + ": only " + BalanceFigures.Percent(novice.Value.figures.crashShare) + " crash endings");
            }

            CheckSkill(missed, results, w);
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

        if (f.clockShare > MaxClockShare)
        {
            missed.Add(name + ": " + BalanceFigures.Percent(f.clockShare) + " of runs end by the clock");
        }

        if (f.p90Seconds - f.p10Seconds < MinSpreadSeconds)
        {
            missed.Add(name + ": runs spread only " + N(f.p10Seconds) + " to " + N(f.p90Seconds) + " s (p10 to p90)");
        }
    }

    /// <summary>With every car of the world, the expert scores at least twice what the novice does.</summary>
    private static void CheckSkill(List<string> missed, List<(BalanceRow row, BalanceFigures figures)> results, int world)
    {
        for (var car = 0; car < CarTable.CarsPerWorld; car++)
        {
            var expert = Find(results, BalanceSession.Expert, world, car, 1);
            var novice = Find(results, BalanceSession.Novice, world, car, 1);
            if (expert != null && novice != null
                && expert.Value.figures.medianScore < ExpertOverNoviceScore * novice.Value.figures.medianScore)
            {
                missed.Add(Name(expert.Value.row) + ": median score " + N(expert.Value.figures.medianScore) + " is under 2 x the novice's "
                    + N(novice.Value.figures.medianScore));
            }
        }
    }

    /// <summary>
    /// Each faster car at level 1, and each level of a car, drives a longer median run than the one before, in metres
    /// and in seconds, and scores more.
    /// </summary>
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
                var (now, before) = (chain[i].figures, chain[i - 1].figures);
                Rises(missed, chain[i].row, chain[i - 1].row, now.medianMetres, before.medianMetres, "m");
                Rises(missed, chain[i].row, chain[i - 1].row, now.medianSeconds, before.medianSeconds, "s");
                Rises(missed, chain[i].row, chain[i - 1].row, now.medianScore, before.medianScore, "points");
            }
        }
    }

    private static void Rises(List<string> missed, BalanceRow row, BalanceRow before, float now, float then, string unit)
    {
        if (now <= then)
        {
            missed.Add(Name(row) + ": median " + N(now) + " " + unit + " is not above " + Name(before) + "'s " + N(then) + " " + unit);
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
