using Quillmoss.Autoplay;
using Quillmoss.Tables;

namespace Quillmoss.Tools;

/// <summary>
/// The booster value table of the balance page: the expert plays the first world's free car with one booster bought
/// before every run, each booster in turn, and once reviving once a run with coins; each set of runs against the same
/// number without. Coins banked count the road's coins and the score's, so a booster is worth what it brings home.
/// </summary>
public static class BalanceBoosters
{
    /// <summary>A booster may cost three times the coins one use brings home: it is bought for a mission or a medal, not for profit.</summary>
    public const float PriceFactor = 3f;

    public const int LeastPrice = 50;

    private const int FramesPerRun = 60_000;

    public static List<BoosterValue> Measure(int runs, int seed)
    {
        var values = new List<BoosterValue>();
        var baseline = Play(-1, revive: false, runs, seed);
        var boosters = BoosterTable.Boosters;
        for (var i = 0; i < boosters.Length; i++)
        {
            values.Add(Against(boosters[i].Caption, boosters[i].cost, Play(i, revive: false, runs, seed), baseline, 1f));
        }

        var revived = Play(-1, revive: true, runs, seed);
        var revives = 0;
        foreach (var r in revived)
        {
            revives += r.revives;
        }

        values.Add(Against("Revive", RunTuning.ReviveCoinPrice, revived, baseline, Math.Max(1, revives) / (float)Math.Max(1, revived.Count)));
        return values;
    }

    private static BoosterValue Against(string name, int price, List<RunRecord> with, List<RunRecord> without, float usesPerRun) =>
        new(name, price,
            (Median(with, static r => r.distance) - Median(without, static r => r.distance)) / usesPerRun,
            (Median(with, static r => r.seconds) - Median(without, static r => r.seconds)) / usesPerRun,
            (Median(with, static r => r.coinsCollected + r.scoreCoins) - Median(without, static r => r.coinsCollected + r.scoreCoins)) / usesPerRun);

    private static float Median(List<RunRecord> runs, Func<RunRecord, float> of)
    {
        if (runs.Count == 0)
        {
            return 0f;
        }

        var values = runs.Select(of).OrderBy(static v => v).ToArray();
        var mid = values.Length / 2;
        return values.Length % 2 == 1 ? values[mid] : (values[mid - 1] + values[mid]) * 0.5f;
    }

    private static List<RunRecord> Play(int booster, bool revive, int runs, int seed)
    {
        using var game = new BalanceGame(seed, static g =>
        {
            g.coinAmount = 1_000_000;
            g.Save();
        });
        var settings = AutoplaySettings.Expert();
        settings.runs = runs;
        settings.seed = seed;
        settings.world = 0;
        settings.car = 0;
        settings.extras = false;
        settings.shopping = booster >= 0 || revive;
        settings.upgrades = false;
        settings.carChance = 0;
        settings.reserve = 0;
        settings.boosterOrder = new[] { booster };
        settings.reviveChance = revive ? 1 : 0;
        settings.revivesPerRun = 1;
        settings.mode = RunMode.TimeTrial;
        var bot = game.Attach(settings);
        game.Host.RunUntil(() => bot.Finished, runs * FramesPerRun);
        return bot.Runs;
    }
}
