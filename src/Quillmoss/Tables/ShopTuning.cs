namespace Quillmoss.Tables;

/// <summary>The shop's numbers: the extra-time booster's seconds, the upgrade prices and levels, the free-coin video's pay.</summary>
public static class ShopTuning
{
    /// <summary>Seconds the extra-time booster adds.</summary>
    public const int ExtraSeconds = 10;

    /// <summary>Coins per current level for the next level of either track; tracks run from level 1 to 5.</summary>
    public const int UpgradeCostPerLevel = 750;
    public const int MaxLevel = 5;

    /// <summary>Coins paid for one watched free-coin video.</summary>
    public const int FreeCoinReward = 100;
}
