using Quillmoss.Autoplay;
using Quillmoss.Tables;
using Quillmoss.Tools;
using Xunit;

namespace Quillmoss.Tests.Balance;

/// <summary>The balance page's figures and its target check, on runs made up for the purpose.</summary>
public sealed class BalanceFiguresTests
{
    private static RunRecord Run(int metres, float seconds, bool crash, float truck = 0f) =>
        new() { distance = metres, seconds = seconds, crashes = crash ? 1 : 0, timeOuts = crash ? 0 : 1, truckSeconds = truck, checkpoints = metres / 1000 };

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
        Assert.Equal(18f / 285f, f.truckShare, 4);
        Assert.Equal(0.5f, f.topDistanceShare);
    }

    [Fact]
    public void The_check_names_a_wall_a_shorter_faster_car_and_a_fastest_car_that_times_out()
    {
        var wall = new List<RunRecord>();
        var faster = new List<RunRecord>();
        for (var i = 0; i < 10; i++)
        {
            wall.Add(Run(i < 5 ? 3316 : 3400 + i, 85f, i == 0));
            faster.Add(Run(3000 + i, 70f, false));
        }

        var results = new List<(BalanceRow row, BalanceFigures figures)>
        {
            (new BalanceRow(BalanceSession.Expert, 0, 0, 1), BalanceFigures.Of(wall)),
            (new BalanceRow(BalanceSession.Expert, 0, CarTable.CarsPerWorld - 1, 1), BalanceFigures.Of(faster)),
            (new BalanceRow(BalanceSession.Expert, 0, CarTable.CarsPerWorld - 1, ShopTuning.MaxLevel), BalanceFigures.Of(faster)),
        };

        var missed = BalanceTargets.Check(results, new List<BalanceProgression.Outcome>());

        Assert.Contains(missed, m => m.Contains("50 % of runs end at one distance", StringComparison.Ordinal));
        Assert.Contains(missed, m => m.Contains("is not longer than", StringComparison.Ordinal));
        Assert.Contains(missed, m => m.Contains("of runs end by a crash", StringComparison.Ordinal));
        Assert.Contains(missed, m => m.Contains("under 3 x the first car's", StringComparison.Ordinal));
    }
}
