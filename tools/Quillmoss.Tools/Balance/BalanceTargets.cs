/*
 * Compares balance results with fixed limits and gathers a line of text for each limit broken.
 * Check drives it: truck time for every row, then the figures of each world, then the upgrade
 * steps and the progression seeds. Its helpers append to the one list it creates, so the order of
 * the calls is the order of the report. The class keeps no mutable state. A row absent from the
 * results adds no miss, because the comparison that needs it is skipped, so an empty list does not
 * prove that everything was compared.
 */
using System.Globalization;
using Quillmoss.Tables;

namespace Quillmoss.Tools;

/// <summary>The pacing targets, checked against the figures; each miss is one line.</summary>
public static class BalanceTargets
{
    /// <summary>
    /// The limits here are themselves allowed values: each comparison below is strict, so a median
    /// of exactly 2 or 4 checkpoints passes.
    /// </summary>
    public const float MinCheckpoints = 2f, MaxCheckpoints = 4f;
    public const float MinSeconds = 60f, MaxSeconds = 120f;
    public const float MinSpreadSeconds = 20f;
    /// <summary>
    /// Shares are fractions of one, so 0.75 lets up to three quarters of the runs end by the clock.
    /// </summary>
    public const float MaxClockShare = 0.75f;
    public const float ExpertOverNoviceScore = 2f;
    public const float MaxTopDistanceShare = 0.10f;
    /// <summary>
    /// This factor is also written as a literal 3 in the miss text, so change both together; the
    /// same holds for the 2 of ExpertOverNoviceScore.
    /// </summary>
    public const float FastestDistanceFactor = 3f;
    public const float NoviceMinCrashShare = 0.40f;
    public const float MaxTruckShare = 0.15f;
    public const float FirstCarMinKmh = 120f, FirstCarMaxKmh = 150f;
    public const float FastestMinKmh = 280f, FastestMaxKmh = 350f;

    public static List<string> Check(List<(BalanceRow row, BalanceFigures figures)> results, List<BalanceProgression.Outcome> progression,
        List<BalanceStep> steps)
    {
        var missed = new List<string>();
        // Cars are indexed from 0 and levels from 1, so the last car is the count less one, while
        // the top level is the maximum itself.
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
            // The expert's first car at level 1 is the baseline of a world. Without that row the
            // whole world is skipped, its novice and skill comparisons included.
            var first = Find(results, BalanceSession.Expert, w, 0, 1);
            if (first == null)
            {
                continue;
            }

            CheckFirstCar(missed, first.Value.row, first.Value.figures);
            var fastest = Find(results, BalanceSession.Expert, w, last, top);
            if (fastest != null)
            {
                var (row, f) = fastest.Value;
                // Measured against the same world's first car: if that has a median of 1200 m, the
                // last car at top level needs at least 3600 m.
                if (f.medianMetres < FastestDistanceFactor * first.Value.figures.medianMetres)
                {
                    missed.Add(Name(row) + ": median " + N(f.medianMetres) + " m is under 3 x the first car's " + N(first.Value.figures.medianMetres) + " m");
                }

                Between(missed, Name(row) + ": cruise", row.KilometresPerHour, FastestMinKmh, FastestMaxKmh, "km/h");
            }

            // The novice has a lower limit on crashes only; the clock, spread and checkpoint
            // limits are applied to the expert's row alone.
            var novice = Find(results, BalanceSession.Novice, w, 0, 1);
            if (novice != null && novice.Value.figures.crashShare < NoviceMinCrashShare)
            {
                missed.Add(Name(novice.Value.row) + ": only " + BalanceFigures.Percent(novice.Value.figures.crashShare) + " crash endings");
            }

            CheckSkill(missed, results, w);
        }

        // Steps span all worlds and arrive already judged, so they are checked once, outside the
        // world loop.
        CheckSteps(missed, steps);
        foreach (var outcome in progression)
        {
            var after = outcome.AllOpenAfter;
            // A negative value means the worlds never all opened within the runs played, so it is
            // tested apart from the upper limit. Opening after exactly TargetRuns passes.
            if (after < 0 || after > BalanceProgression.TargetRuns)
            {
                missed.Add("progression seed " + outcome.seed + ": all worlds open " + (after < 0 ? "never, in " + outcome.runs + " runs" : "after " + after + " runs"));
            }
        }

        return missed;
    }

    /// <summary>
    /// Tests are independent, so one row can add up to six misses.
    /// </summary>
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

        // Guards against runs that all last about as long: with p10 at 50 s and p90 at 65 s the
        // spread is 15 s, under the 20 s asked for, and the row is reported.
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
            // Both rows must exist for a car to be compared. A novice median of 900 asks 1800 of
            // the expert, and exactly 1800 passes.
            if (expert != null && novice != null
                && expert.Value.figures.medianScore < ExpertOverNoviceScore * novice.Value.figures.medianScore)
            {
                missed.Add(Name(expert.Value.row) + ": median score " + N(expert.Value.figures.medianScore) + " is under 2 x the novice's "
                    + N(novice.Value.figures.medianScore));
            }
        }
    }

    /// <summary>
    /// Each upgrade step (the next level of a car, the next car at level 1 and at the top level) raises run length in
    /// seconds and metres and the score, as the paired runs show it: the lower bound of the shift above zero.
    /// </summary>
    private static void CheckSteps(List<string> missed, List<BalanceStep> steps)
    {
        foreach (var step in steps)
        {
            Rises(missed, step, step.Seconds, "s");
            Rises(missed, step, step.Metres, "m");
            Rises(missed, step, step.Score, "points");
        }
    }

    /// <summary>
    /// A miss means a rise was not demonstrated, not that the figure fell. With the Z that
    /// BalanceSteps uses, fewer than eight pairs give a lower bound of minus infinity, so such a
    /// step is reported however large its estimate.
    /// </summary>
    private static void Rises(List<string> missed, BalanceStep step, PairedShift shift, string unit)
    {
        if (!shift.Rises)
        {
            missed.Add(Name(step.After) + " over " + Name(step.Before) + ": " + Shift(shift, unit) + " is not shown above 0 in " + shift.Pairs + " paired runs");
        }
    }

    /// <summary>The shift and its bounds as the page prints them: "+12.5 s (+3 to +20.1)".</summary>
    public static string Shift(PairedShift shift, string unit) =>
        Signed(shift.Estimate) + (unit.Length > 0 ? " " + unit : "") + " (" + Bound(shift.Lower) + " to " + Bound(shift.Upper) + ")";

    /// <summary>
    /// PairedShift gives infinite bounds when it has too few pairs; they are spelled out here
    /// rather than passed to the number format.
    /// </summary>
    private static string Bound(float v) => float.IsInfinity(v) ? (v < 0f ? "-inf" : "+inf") : Signed(v);

    /// <summary>
    /// The minus sign comes from the number format itself, so only zero and positive values need
    /// one added: 3 becomes "+3".
    /// </summary>
    private static string Signed(float v) => (v >= 0f ? "+" : "") + N(v);

    /// <summary>
    /// Scans in list order and returns the first match, so a duplicate row further on is ignored.
    /// Callers must test for null before reading the tuple.
    /// </summary>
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

    /// <summary>
    /// Uses the row's world and car as indexes into the tables, so both must be in range there.
    /// </summary>
    public static string Name(BalanceRow row) =>
        row.Profile + " " + WorldTable.Worlds[row.world].worldName + " " + CarTable.ForWorld(row.world)[row.car].carName + " level " + row.Level;

    /// <summary>
    /// At most one decimal, with a point whatever the machine's culture: 12.54 gives "12.5" and 3
    /// gives "3".
    /// </summary>
    private static string N(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);
}
