using Quillmoss.Autoplay;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Tools;

/// <summary>
/// --balance: the bot plays a number of runs for each row (profile, world, car, upgrade level) on a save arranged
/// for that row, headless and seeded; then the expert plays a fresh save toward its missions until every world is
/// open. The figures come out as one Markdown page with the targets checked; a missed target makes the exit code 1.
/// </summary>
public static class BalanceSession
{
    public const string Expert = "expert";
    public const string Novice = "novice";
    public const int DefaultRuns = 30;

    /// <summary>The seed of the committed page; every tuning was done on others, so the page checks it.</summary>
    public const int DefaultSeed = 21;

    /// <summary>Frames a row allows each of its runs on average before it is given up (the Comet's longest take some 40,000).</summary>
    private const int FramesPerRun = 60_000;

    /// <summary>Expert rows play this many times the page's runs: every step is judged on them, paired.</summary>
    public const int ExpertRunsFactor = 2;

    /// <summary>
    /// The first car's expert row, at level 1, plays this many times the page's runs: its clock and crash shares are
    /// checked against a bound they lie a few points from, and a share of 60 runs swings by some six points.
    /// </summary>
    public const int FirstCarRunsFactor = 8;

    public static int Run(int runs, int seed, bool quick, TextWriter output)
    {
        var rows = Rows(quick);
        var runsOf = new Dictionary<BalanceRow, List<RunRecord>>();
        for (var i = 0; i < rows.Count; i++)
        {
            runsOf[rows[i]] = new List<RunRecord>();
            Grow(runsOf, rows[i], seed, runs * RunsFactor(rows[i]));
        }

        var steps = BalanceSteps.Judge(rows, runsOf, (row, count) => Grow(runsOf, row, seed, count), runs * ExpertRunsFactor);
        var results = new List<(BalanceRow row, BalanceFigures figures)>();
        for (var i = 0; i < rows.Count; i++)
        {
            results.Add((rows[i], BalanceFigures.Of(runsOf[rows[i]])));
        }

        var progression = new List<BalanceProgression.Outcome>();
        var seeds = quick ? 1 : BalanceProgression.Seeds;
        for (var s = 0; s < seeds; s++)
        {
            progression.Add(BalanceProgression.Play(seed * 100 + s));
        }

        var boosters = BalanceBoosters.Measure(runs, seed * 10 + 7);
        var missed = BalanceTargets.Check(results, progression, steps);
        BalanceEconomy.Check(missed, progression, boosters);
        BalancePage.Write(output, runs, seed, results, progression, missed, boosters, steps);
        return missed.Count == 0 ? 0 : 1;
    }

    /// <summary>How many times the page's runs a row plays before any step asks for more.</summary>
    public static int RunsFactor(BalanceRow row) =>
        row.Profile != Expert ? 1 : row.car == 0 && row.Level == 1 ? FirstCarRunsFactor : ExpertRunsFactor;

    /// <summary>
    /// The road seed of run <paramref name="k"/> in world <paramref name="world"/> on the page's seed: the same for
    /// every row of the world, so rows differ only by the car on the same roads.
    /// </summary>
    public static int RoadSeed(int seed, int world, int k) => unchecked((seed * 1_000_003) ^ (world * 7_919 + k * 104_729 + 17));

    /// <summary>Plays the row's next road seeds until it has <paramref name="count"/> runs; a row that has them already stays.</summary>
    private static void Grow(Dictionary<BalanceRow, List<RunRecord>> runsOf, BalanceRow row, int seed, int count)
    {
        var have = runsOf[row];
        if (have.Count >= count)
        {
            return;
        }

        var roads = new int[count - have.Count];
        for (var k = 0; k < roads.Length; k++)
        {
            roads[k] = RoadSeed(seed, row.world, have.Count + k);
        }

        var played = PlayRow(row, roads);
        // A row whose bot stopped short (stuck) leaves its seeds unplayed; the pairs then end where it ended.
        have.AddRange(played);
    }

    /// <summary>Every car at its first and last level, the first and the last car at every level; the novice on level 1.</summary>
    public static List<BalanceRow> Rows(bool quick)
    {
        var rows = new List<BalanceRow>();
        var worlds = quick ? 1 : WorldTable.Worlds.Length;
        var last = CarTable.CarsPerWorld - 1;
        for (var w = 0; w < worlds; w++)
        {
            for (var car = 0; car <= last; car++)
            {
                for (var level = 1; level <= ShopTuning.MaxLevel; level++)
                {
                    if (level == 1 || level == ShopTuning.MaxLevel || car == 0 || car == last)
                    {
                        rows.Add(new BalanceRow(Expert, w, car, level));
                    }
                }
            }
        }

        for (var w = 0; w < worlds; w++)
        {
            for (var car = 0; car <= last; car++)
            {
                rows.Add(new BalanceRow(Novice, w, car, 1));
            }
        }

        return rows;
    }

    /// <summary>A fresh game whose save owns the row's car at the row's level in an open world; the bot plays it.</summary>
    public static List<RunRecord> PlayRow(BalanceRow row, int[] roadSeeds)
    {
        var runs = roadSeeds.Length;
        using var game = new BalanceGame(roadSeeds[0], g => Arrange(g, row));
        var settings = row.Settings(roadSeeds[0], runs);
        settings.roadSeeds = roadSeeds;
        var bot = game.Attach(settings);
        game.Host.RunUntil(() => bot.Finished, runs * FramesPerRun);
        return bot.Runs;
    }

    private static void Arrange(GameManager game, BalanceRow row)
    {
        for (var w = 0; w < game.worldUnlocked.Length; w++)
        {
            game.worldUnlocked[w] = true;
        }

        var cars = game.carsUnlocked[row.world];
        cars.unlocked[row.car] = true;
        cars.maxSpeed[row.car] = row.Level;
        cars.turboSpeed[row.car] = row.Level;
        game.selectedCar = row.car;
        game.Save();
    }
}
