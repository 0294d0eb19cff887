/*
 * Turns finished balance results into the economy part of the page and checks them against fixed
 * limits. It plays nothing itself: BalanceSession.Run passes in the row figures, the progression
 * outcomes and the booster values. Check must run before BalancePage.Write, since its lines join
 * the missed list that the page prints and the exit code depends on. Write and Closing are then
 * called by the page, and both get their line-up figures from RunsToOwnLineUp. A negative run
 * count means "never" or "not measured" throughout, and each use tests for it before printing or
 * comparing.
 */
using System.Globalization;
using Quillmoss.Tables;

namespace Quillmoss.Tools;

/// <summary>
/// The no-ads economy of the balance page: the runs to finish the 24 missions and to the first gold medal, from the
/// progression (played with no ad network), and the runs to own each world's line-up at the rate the table's rows
/// earn (road coins and score coins): each car bought as soon as the coins of the car before it (at level 1) pay for it.
/// </summary>
public static class BalanceEconomy
{
    /// <summary>
    /// Inclusive: 60 runs pass and 61 miss. It lies below the progression's own cap of 120 runs, so
    /// a slow save shows its real count instead of "never".
    /// </summary>
    public const int MaxMissionRuns = 60;
    /// <summary>
    /// Inclusive as well: a mission may hold the bot for 8 runs in a row, and the ninth is a miss.
    /// </summary>
    public const int MaxRunsOnOneMission = 8;

    /// <summary>Runs to own world <paramref name="world"/>'s line-up, or −1 when a car's row is missing or earns nothing.</summary>
    public static int RunsToOwnLineUp(List<(BalanceRow row, BalanceFigures figures)> results, int world)
    {
        var cars = CarTable.ForWorld(world);
        var runs = 0f;
        // Starts at 1 because car 0 is the one that earns for the first purchase; its own cost is
        // not counted, and a world with a single car takes 0 runs.
        for (var c = 1; c < cars.Length; c++)
        {
            // BalanceSession.Rows gives every car of a played world an expert row at level 1, so a
            // missing one means the world was not played. The default tuple then has null figures,
            // which the next line turns into 0 coins.
            var before = results.FirstOrDefault(r => r.row.Profile == BalanceSession.Expert && r.row.world == world && r.row.car == c - 1 && r.row.Level == 1);
            var perRun = before.figures == null ? 0f : before.figures.medianCoins + before.figures.medianScore / ScoreTable.Rules.PointsPerCoin;
            if (perRun <= 0f)
            {
                return -1;
            }

            // Fractions are summed and rounded up only once, since coins left over from one
            // purchase count toward the next. Costs of 1000 at 300 a run and 1000 at 400 a run
            // give 3.33 + 2.5 = 5.83, so 6 runs; rounding each car up would give 7.
            runs += cars[c].cost / perRun;
        }

        return (int)MathF.Ceiling(runs);
    }

    /// <summary>
    /// The mission count and the price factor in the prose come from constants, while the
    /// description of how runs are counted is fixed text that must be kept in step with
    /// RunsToOwnLineUp.
    /// </summary>
    public static void Write(TextWriter o, List<(BalanceRow row, BalanceFigures figures)> results, List<BalanceProgression.Outcome> progression,
        List<BoosterValue> boosters)
    {
        o.WriteLine();
        o.WriteLine("## The economy without ads");
        o.WriteLine();
        o.WriteLine("The progression above, played with no ad network (no videos, no ad revives), gives the runs to finish all "
            + Missions() + " missions and to the first gold medal (the measure: the score; the expert plays the endless mode for");
        o.WriteLine("distance and coin missions, as a player who wants distance would). The line-ups' runs count a run's road and score");
        o.WriteLine("coins at the median of the car before each purchase at level 1 (mission rewards and medals come on top).");
        o.WriteLine();
        o.WriteLine("| seed | runs to " + Missions() + " missions | longest on one mission | runs to the first gold |");
        o.WriteLine("|---:|---:|---|---:|");
        foreach (var p in progression)
        {
            o.WriteLine("| " + p.seed + " | " + Runs(p.missionsDoneAfter) + " | " + p.longestRuns + " runs: \"" + p.longestMission + "\" | "
                + Runs(p.firstGoldAfter) + " |");
        }

        o.WriteLine();
        o.WriteLine("| world | line-up price | runs to own it |");
        o.WriteLine("|---|---:|---:|");
        for (var w = 0; w < WorldTable.Worlds.Length; w++)
        {
            var price = CarTable.ForWorld(w).Sum(static c => c.cost);
            var runs = RunsToOwnLineUp(results, w);
            // A quick session plays only the first world, so the others return −1 here and get no
            // line instead of a false figure.
            if (runs >= 0)
            {
                o.WriteLine("| " + WorldTable.Worlds[w].worldName + " | " + price + " | " + runs + " |");
            }
        }

        o.WriteLine();
        o.WriteLine("## What a booster gives");
        o.WriteLine();
        o.WriteLine("The expert on the first world's free car, one booster bought before each run (or one coin revive a run), against");
        o.WriteLine("as many runs without: the median change per use. A fair price is " + BalanceBoosters.PriceFactor.ToString("0.#", CultureInfo.InvariantCulture)
            + " times the coins one use brings home; the table's price must lie within half to twice of it.");
        o.WriteLine();
        o.WriteLine("| booster | price | metres | seconds | coins | fair price |");
        o.WriteLine("|---|---:|---:|---:|---:|---:|");
        foreach (var b in boosters)
        {
            o.WriteLine("| " + b.Name + " | " + b.Price + " | " + Signed(b.Metres) + " | " + Signed(b.Seconds) + " | " + Signed(b.Coins) + " | " + b.FairPrice + " |");
        }
    }

    /// <summary>The page's closing note: the no-ads progression and the booster values in one paragraph.</summary>
    public static void Closing(TextWriter o, List<(BalanceRow row, BalanceFigures figures)> results, List<BalanceProgression.Outcome> progression,
        List<BoosterValue> boosters)
    {
        // Needs at least one progression outcome and one booster value, because First throws on an
        // empty list. BalanceSession.Run always plays one seed or more, and
        // BalanceBoosters.Measure always adds the revive.
        o.WriteLine();
        o.WriteLine("## Note");
        o.WriteLine();
        var missions = string.Join(", ", progression.Select(static p => Runs(p.missionsDoneAfter)));
        // The sort is stable, so when two seeds stalled equally long the earlier one is quoted.
        var longest = progression.OrderByDescending(static p => p.longestRuns).First();
        var golds = string.Join(", ", progression.Select(static p => Runs(p.firstGoldAfter)));
        // Unmeasured worlds are dropped before Min and Max; a −1 left in would be printed as the
        // shortest line-up. With none left, the sentence below uses words in place of the range.
        var lineUps = Enumerable.Range(0, WorldTable.Worlds.Length).Select(w => RunsToOwnLineUp(results, w)).Where(static r => r >= 0).ToList();
        o.WriteLine("Without ads the expert finished the " + Missions() + " missions after " + missions + " runs (at most " + longest.longestRuns
            + " on one mission, \"" + longest.longestMission + "\") and won its first gold medal after " + golds + " runs; a world's line-up takes "
            + (lineUps.Count > 0 ? lineUps.Min() + " to " + lineUps.Max() : "an unmeasured number of") + " runs of road and score coins alone.");
        var best = boosters.OrderByDescending(static b => b.Coins).First();
        o.WriteLine("Per use, " + best.Name + " brings home the most coins (" + Signed(best.Coins) + "); "
            + string.Join(", ", boosters.Where(b => b != best).Select(static b => b.Name + " " + Signed(b.Metres) + " m and " + Signed(b.Coins) + " coins"))
            + ". A booster whose use brings home next to nothing is priced at the floor of " + BalanceBoosters.LeastPrice
            + " or a little above: what it gives is metres or safety for a mission or a medal.");
    }

    public static void Check(List<string> missed, List<BalanceProgression.Outcome> progression, List<BoosterValue> boosters)
    {
        foreach (var p in progression)
        {
            // The negative case needs its own test: −1, for missions never finished, is not over
            // 60 and would otherwise pass.
            if (p.missionsDoneAfter < 0 || p.missionsDoneAfter > MaxMissionRuns)
            {
                missed.Add("seed " + p.seed + ": the " + Missions() + " missions took " + Runs(p.missionsDoneAfter) + " runs, over " + MaxMissionRuns);
            }

            if (p.longestRuns > MaxRunsOnOneMission)
            {
                missed.Add("seed " + p.seed + ": \"" + p.longestMission + "\" held the bot " + p.longestRuns + " runs, over " + MaxRunsOnOneMission);
            }
        }

        foreach (var b in boosters)
        {
            // Both bounds are inclusive and compared as fractions. A fair price of 75 accepts 37.5
            // to 150, so a price of 37 misses and 38 passes.
            if (b.Price < b.FairPrice * 0.5f || b.Price > b.FairPrice * 2f)
            {
                missed.Add(b.Name + ": price " + b.Price + " is not within half to twice its fair price " + b.FairPrice);
            }
        }
    }

    private static int Missions() => MissionListSize;

    /// <summary>The missions of the list, the number the progression counts to.</summary>
    public const int MissionListSize = 24;

    /// <summary>
    /// Zero is a real count and prints as "0"; only negative values become "never".
    /// </summary>
    private static string Runs(int runs) => runs < 0 ? "never" : runs.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Zero and gains get a plus, losses bring their own minus, and a decimal of zero is dropped:
    /// 12.34 gives "+12.3", 12 gives "+12" and −4 gives "-4".
    /// </summary>
    private static string Signed(float v) => (v >= 0f ? "+" : "") + v.ToString("0.#", CultureInfo.InvariantCulture);
}
