namespace Quillmoss.State;

/// <summary>Why coins moved: car, upgrade, booster, revive and paint spend them, the others bring them in.</summary>
public enum CoinReason
{
    runCoins = 0,
    missionReward = 1,
    freeCoins = 2,
    dailyPrize = 3,
    car = 4,
    upgrade = 5,
    booster = 6,
    revive = 7,

    /// <summary>What a run's score pays at its end.</summary>
    scoreCoins = 8,

    /// <summary>A paint bought for a car.</summary>
    paint = 9,

    /// <summary>A medal's prize, paid once.</summary>
    medalPrize = 10,
}
