/*
 * Feeds invented run records to BalanceFigures.Of and compares the results with sums that can be
 * done by hand. Two tests then pair those figures with balance rows, have BalanceSteps.Judge
 * compare the rows' runs, and pass both to BalanceTargets.Check, which returns a line of text for
 * a missed target. The Rows and Runs helpers unpack one result list into the two shapes Judge
 * takes, so both describe the same rows.
 */
using Quillmoss.Autoplay;
using Quillmoss.Tables;
using Quillmoss.Tools;
using Xunit;

namespace Quillmoss.Tests.Balance;

/// <summary>The balance page's figures and its target check, on runs made up for the purpose.</summary>
public sealed class BalanceFiguresTests
{
    /// <summary>
    /// A made-up run ends either by crash or by the clock, never both, so the two shares add up to
    /// 1. Checkpoints come from whole-number division: 3316 m gives 3.
    /// </summary>
    private static RunRecord Run(int metres, float seconds, bool crash, float truck = 0f) =>
        new() { distance = metres, seconds = seconds, crashes = crash ? 1 : 0, timeOuts = crash ? 0 : 1, truckSeconds = truck, checkpoints = metres / 1000 };

    private static List<BalanceRow> Rows(List<(BalanceRow row, BalanceFigures figures)> results) => results.ConvertAll(static r => r.row);

    private static Dictionary<BalanceRow, List<RunRecord>> Runs(List<(BalanceRow row, BalanceFigures figures)> results)
    {
        var runs = new Dictionary<BalanceRow, List<RunRecord>>();
        foreach (var (row, figures) in results)
        {
            // Assigning by key means a row equal to an earlier one would replace its runs rather
            // than throw.
            runs[row] = figures.records;
        }

        return runs;
    }

    [Fact]
    public void Medians_shares_and_the_largest_pile_at_one_distance_are_worked_out_over_the_rows_runs()
    {
        var runs = new List<RunRecord>
        {
            Run(3316, 85f, false, 6f), Run(3316, 85f, false, 6f), Run(1200, 30f, true), Run(3700, 85f, false, 6f),
        };

        var f = BalanceFigures.Of(runs);

        Assert.Equal(3316f, f.medianMetres);
        Assert.Equal(85f, f.medianSeconds);
        Assert.Equal(0.25f, f.crashShare);
        // The share is taken over the total time, not averaged run by run: three runs with 6 s
        // give 18 s, out of 3 x 85 + 30 = 285 s.
        Assert.Equal(18f / 285f, f.truckShare, 4);
        // Two of the four runs end at 3316 m, the largest group at one distance.
        Assert.Equal(0.5f, f.topDistanceShare);
        Assert.Equal(0.75f, f.clockShare);
    }

    [Fact]
    public void The_spread_is_the_10th_to_90th_percentile_of_seconds_and_the_expert_must_score_twice_the_novice()
    {
        var expert = new List<RunRecord>();
        var novice = new List<RunRecord>();
        for (var i = 0; i < 11; i++)
        {
            expert.Add(new RunRecord { seconds = 60 + i * 5, score = 1000 + i, crashes = 1 });
            novice.Add(new RunRecord { seconds = 30, score = 600, crashes = 1 });
        }

        var e = BalanceFigures.Of(expert);
        // The eleven lengths run from 60 to 110 s in steps of 5, so the 10th percentile falls on
        // the second value, 65, and the 90th on the tenth, 105.
        Assert.Equal(65f, e.p10Seconds, 3);
        Assert.Equal(105f, e.p90Seconds, 3);
        Assert.Equal(1005f, e.medianScore);

        var results = new List<(BalanceRow row, BalanceFigures figures)>
        {
            (new BalanceRow(BalanceSession.Expert, 0, 0, 1), e),
            (new BalanceRow(BalanceSession.Novice, 0, 0, 1), BalanceFigures.Of(novice)),
        };
        var missed = BalanceTargets.Check(results, new List<BalanceProgression.Outcome>(), BalanceSteps.Judge(Rows(results), Runs(results), null, 0));
        // The novice's median of 600 asks for 1200 from the expert, whose middle score is only
        // 1005. The expert's 40 s spread draws no complaint.
        Assert.Contains(missed, m => m.Contains("median score 1005 is under 2 x the novice's 600", StringComparison.Ordinal));
        Assert.DoesNotContain(missed, m => m.Contains("runs spread only", StringComparison.Ordinal));
    }

    [Fact]
    public void The_check_names_a_wall_a_shorter_faster_car_and_a_fastest_car_not_three_times_as_far()
    {
        var wall = new List<RunRecord>();
        var faster = new List<RunRecord>();
        for (var i = 0; i < 10; i++)
        {
            // Five of ten runs stop at 3316 m and the rest at 3405 to 3409 m, which makes the 50 %
            // pile. Only the first crashes, so 90 % end by the clock, and equal lengths of 85 s
            // leave no spread.
            wall.Add(Run(i < 5 ? 3316 : 3400 + i, 85f, i == 0));
            faster.Add(Run(3000 + i, 70f, false));
        }

        var results = new List<(BalanceRow row, BalanceFigures figures)>
        {
            (new BalanceRow(BalanceSession.Expert, 0, 0, 1), BalanceFigures.Of(wall)),
            (new BalanceRow(BalanceSession.Expert, 0, CarTable.CarsPerWorld - 1, 1), BalanceFigures.Of(faster)),
            (new BalanceRow(BalanceSession.Expert, 0, CarTable.CarsPerWorld - 1, ShopTuning.MaxLevel), BalanceFigures.Of(faster)),
        };

        var missed = BalanceTargets.Check(results, new List<BalanceProgression.Outcome>(), BalanceSteps.Judge(Rows(results), Runs(results), null, 0));

        Assert.Contains(missed, m => m.Contains("50 % of runs end at one distance", StringComparison.Ordinal));
        // The Comet's longest run, 3009 m, is shorter than the Pebble's shortest, 3316 m, so its
        // gain is below zero however the runs are paired.
        Assert.Contains(missed, m => m.Contains("Comet level 1 over expert Sunny Highway Pebble level 1: ", StringComparison.Ordinal)
            && m.Contains(" m (", StringComparison.Ordinal) && m.Contains("is not shown above 0 in 10 paired runs", StringComparison.Ordinal));
        Assert.Contains(missed, m => m.Contains("90 % of runs end by the clock", StringComparison.Ordinal));
        Assert.Contains(missed, m => m.Contains("runs spread only", StringComparison.Ordinal));
        // The last row, at the highest upgrade level, reaches about 3000 m, while three times even
        // the first car's shortest run is 9948 m.
        Assert.Contains(missed, m => m.Contains("under 3 x the first car's", StringComparison.Ordinal));
    }
}
