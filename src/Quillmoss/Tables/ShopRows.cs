/*
 * Checks the shop's data in three steps, the boosters, the daily prizes and then the fixed tuning
 * numbers, and reports only the first problem as text. Each step returns null when it finds
 * nothing, which lets the next one run.
 */
namespace Quillmoss.Tables;

/// <summary>The shop's prices and prizes and the manager's configuration: boosters the button knows, prizes and durations above 0.</summary>
internal static class ShopRows
{
    public static string? Problem() => Boosters(BoosterTable.Boosters) ?? Prizes(DailyPrizeTable.Prizes) ?? Configuration();

    /// <summary>
    /// An empty array passes here, unlike an empty prize table.
    /// </summary>
    private static string? Boosters(BoosterDefinition[] boosters)
    {
        for (var i = 0; i < boosters.Length; i++)
        {
            var b = boosters[i];
            // The command is tested before the price, so a row wrong in both reports its command.
            var problem = !BoosterTable.IsPaidBooster(b.Command) ? "a command the booster button does not know"
                : b.cost <= 0 ? "a price that is not above 0"
                : null;
            if (problem != null)
            {
                return GameTables.Row("booster", i, b.Command, problem);
            }
        }

        return null;
    }

    private static string? Prizes(int[] prizes)
    {
        if (prizes.Length == 0)
        {
            return "daily prize table: no rows; the calendar needs at least one day";
        }

        for (var i = 0; i < prizes.Length; i++)
        {
            if (prizes[i] <= 0)
            {
                // Prizes are indexed from 0 but days are named from 1: a bad prizes[0] is reported
                // as "day 1".
                return GameTables.Row("daily prize", i, "day " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), "a prize that is not above 0");
            }
        }

        return null;
    }

    /// <summary>
    /// The video's pay and daily number are read from ShopTuning, and either one at 0 gives the
    /// same message.
    /// </summary>
    private static string? Configuration() =>
        ManagerTuning.TotalCoins < 0 ? "game manager configuration: starting coins below 0"
        : ManagerTuning.SpecialVehicleTime <= 0
            ? "game manager configuration: the nitro, truck and magnet times must be whole seconds above 0"
        : RunTuning.CheckpointSeconds <= 0 ? "run tuning: a checkpoint must add seconds"
        : ShopTuning.FreeCoinVideosPerDay <= 0 || ShopTuning.FreeCoinReward <= 0
            ? "rewarded videos: the free-coin video must pay and be offered at least once a day"
        : null;
}
