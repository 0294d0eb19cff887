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

    public static int Run(int runs, int seed, bool quick, TextWriter output)
    {
        var rows = Rows(quick);
        var results = new List<(BalanceRow row, BalanceFigures figures)>();
        for (var i = 0; i < rows.Count; i++)
        {
            results.Add((rows[i], BalanceFigures.Of(PlayRow(rows[i], runs * rows[i].RunsFactor, seed * 1000 + i))));
        }

        var progression = new List<BalanceProgression.Outcome>();
        var seeds = quick ? 1 : BalanceProgression.Seeds;
        for (var s = 0; s < seeds; s++)
        {
            progression.Add(BalanceProgression.Play(seed * 100 + s));
        }

        var boosters = BalanceBoosters.Measure(runs, seed * 10 + 7);
        var missed = BalanceTargets.Check(results, progression);
        BalanceEconomy.Check(missed, progression, boosters);
        BalancePage.Write(output, runs, seed, results, progression, missed, boosters);
        return missed.Count == 0 ? 0 : 1;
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
    public static List<RunRecord> PlayRow(BalanceRow row, int runs, int seed)
    {
        using var game = new BalanceGame(seed, g => Arrange(g, row));
        var bot = game.Attach(row.Settings(seed, runs));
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
