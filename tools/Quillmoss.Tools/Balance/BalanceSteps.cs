using Quillmoss.Autoplay;
using Quillmoss.Tables;

namespace Quillmoss.Tools;

/// <summary>One upgrade step of the expert's (the next level of a car, or the next car at one level) and what it changed.</summary>
public sealed record BalanceStep(BalanceRow Before, BalanceRow After, PairedShift Seconds, PairedShift Metres, PairedShift Score)
{
    public bool Raises => Seconds.Rises && Metres.Rises && Score.Rises;
}

/// <summary>
/// The upgrade steps judged on paired runs: every expert row of a world drives the same list of road seeds, so run k
/// of one row and run k of the next meet the same traffic and what differs is the car. A step that is neither shown
/// to rise nor to drop in all three figures is looked at again on twice the pairs (both rows grown), up to
/// <see cref="Looks"/> looks; the bounds of each look are at <see cref="Z"/>, so that a tie passes at most one time in
/// twenty over all its looks.
/// </summary>
public static class BalanceSteps
{
    public const int Looks = 4;

    /// <summary>One-sided 98.75 % (the 5 % shared by the four looks).</summary>
    public const float Z = 2.2414f;

    /// <summary>
    /// The steps of the rows. With <paramref name="grow"/>, look i compares the first <paramref name="first"/> × 2^i
    /// pairs (the rows grown to that many runs by it) until the step is decided or the last look is made; without, the
    /// runs as they are, once.
    /// </summary>
    public static List<BalanceStep> Judge(IReadOnlyList<BalanceRow> rows, Dictionary<BalanceRow, List<RunRecord>> runs,
        Action<BalanceRow, int>? grow, int first)
    {
        var steps = new List<BalanceStep>();
        foreach (var (before, after) in Pairs(rows))
        {
            if (grow == null)
            {
                steps.Add(Compare(before, after, runs, int.MaxValue));
                continue;
            }

            BalanceStep step;
            var pairs = first;
            for (var look = 1; ; look++, pairs *= 2)
            {
                grow(before, pairs);
                grow(after, pairs);
                step = Compare(before, after, runs, pairs);
                if (look == Looks || Decided(step))
                {
                    break;
                }
            }

            steps.Add(step);
        }

        return steps;
    }

    private static bool Decided(BalanceStep step) =>
        (step.Seconds.Rises || step.Seconds.Drops) && (step.Metres.Rises || step.Metres.Drops) && (step.Score.Rises || step.Score.Drops);

    private static BalanceStep Compare(BalanceRow before, BalanceRow after, Dictionary<BalanceRow, List<RunRecord>> runs, int pairs)
    {
        var a = runs[before];
        var b = runs[after];
        var n = Math.Min(pairs, Math.Min(a.Count, b.Count));
        a = a.GetRange(0, n);
        b = b.GetRange(0, n);
        return new BalanceStep(before, after,
            PairedShift.Of(Of(a, static r => r.seconds), Of(b, static r => r.seconds), Z),
            PairedShift.Of(Of(a, static r => r.distance), Of(b, static r => r.distance), Z),
            PairedShift.Of(Of(a, static r => r.score), Of(b, static r => r.score), Z));
    }

    private static float[] Of(List<RunRecord> runs, Func<RunRecord, float> value)
    {
        var values = new float[runs.Count];
        for (var i = 0; i < runs.Count; i++)
        {
            values[i] = value(runs[i]);
        }

        return values;
    }

    /// <summary>
    /// In each world, the expert's next car at level 1 and at the top level, and each car's next level: the rows
    /// present, in shop order.
    /// </summary>
    public static List<(BalanceRow before, BalanceRow after)> Pairs(IReadOnlyList<BalanceRow> rows)
    {
        var pairs = new List<(BalanceRow, BalanceRow)>();
        for (var w = 0; w < WorldTable.Worlds.Length; w++)
        {
            var chains = new List<List<BalanceRow>>();
            for (var level = 1; level <= ShopTuning.MaxLevel; level += ShopTuning.MaxLevel - 1)
            {
                chains.Add(rows.Where(r => r.Profile == BalanceSession.Expert && r.world == w && r.Level == level).OrderBy(static r => r.car).ToList());
            }

            for (var car = 0; car < CarTable.CarsPerWorld; car++)
            {
                chains.Add(rows.Where(r => r.Profile == BalanceSession.Expert && r.world == w && r.car == car).OrderBy(static r => r.Level).ToList());
            }

            foreach (var chain in chains)
            {
                for (var i = 1; i < chain.Count; i++)
                {
                    pairs.Add((chain[i - 1], chain[i]));
                }
            }
        }

        return pairs;
    }
}
