namespace Quillmoss.State;

/// <summary>Why coins moved: the first four bring coins in, the rest spend them.</summary>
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
}
