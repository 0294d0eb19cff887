namespace Quillmoss.Tables;

/// <summary>The shop's numbers: the extra-time booster's seconds, the upgrade prices and levels, the free-coin video's pay and daily number.</summary>
public static class ShopTuning
{
    /// <summary>Seconds the extra-time booster adds.</summary>
    public const int ExtraSeconds = 10;

    /// <summary>
    /// Coins per current level for the next level of either track; tracks run from level 1 to 5, so a car's eight
    /// levels cost 10,000 coins, less than the line-up's last car: the upgrades no longer cost many times the cars.
    /// </summary>
    public const int UpgradeCostPerLevel = 500;
    public const int MaxLevel = 5;

    /// <summary>Coins paid for one watched free-coin video.</summary>
    public const int FreeCoinReward = 100;

    /// <summary>
    /// Free-coin videos a day, as a real ad network serves a rewarded unit a handful of times a day rather than one
    /// every few seconds, so the coins it gives stay worth something against those of the road.
    /// </summary>
    public const int FreeCoinVideosPerDay = 5;
}
