using Quillmoss.Autoplay;
using Quillmoss.Tools;
using Xunit;

namespace Quillmoss.Tests.Balance;

/// <summary>The balance rows' road seeds: a run follows its seed, whatever was played before it in the row.</summary>
public sealed class RoadSeedTests
{
    private static string Line(RunRecord r) => r.distance + " m " + r.seconds + " s " + r.score + " points " + r.crashes + " crashes";

    [Fact]
    public void A_road_seed_plays_the_same_run_in_a_fresh_game_or_after_another_run()
    {
        var row = new BalanceRow(BalanceSession.Expert, 0, 0, 1);
        var a = BalanceSession.RoadSeed(11, 0, 0);
        var b = BalanceSession.RoadSeed(11, 0, 1);

        var both = BalanceSession.PlayRow(row, new[] { a, b });
        var alone = BalanceSession.PlayRow(row, new[] { b });

        Assert.Equal(2, both.Count);
        Assert.Equal(Line(both[1]), Line(Assert.Single(alone)));
        Assert.NotEqual(Line(both[0]), Line(both[1]));
    }
}
