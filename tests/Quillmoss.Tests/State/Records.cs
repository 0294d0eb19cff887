/*
 * Builds a populated save record and compares two records member by member, so tests can tell what
 * survived being written and read. Filled works only from its arguments and fixed numbers, so
 * equal arguments give equal content, in new arrays on each call. AssertSame checks the single
 * values first, then hands the car lists to AssertSameCars, which goes through them world by
 * world. Nothing is kept between calls.
 */
using Quillmoss.State;
using Xunit;

namespace Quillmoss.Tests.State;

/// <summary>Save records for tests: every field set to a distinct value, with chosen numbers of worlds and cars.</summary>
internal static class Records
{
    /// <summary>
    /// The last car is selected, so 5 cars give index 4, while 0 cars would give -1. The optional
    /// arguments let a test vary one value and keep the rest.
    /// </summary>
    public static GameData Filled(int worlds, int cars, string? text = "1001", float fillBar = 2.5f, int missionId = 3)
    {
        var d = new GameData();
        // Stays false because a save that holds progress with this flag true is kept aside, and
        // the game then starts from the defaults.
        d.setIsGameStartedFirstTime(false);
        d.setCanShowAds(true);
        d.setIsMusicOn(false);
        d.setBestDistance(98765);
        d.setPlayerLevel(7);
        d.setMissionID(missionId);
        d.setMissionData(42);
        d.setMissionDataString(text);
        d.setShieldUpgrade(11);
        d.setMagnetUpgrade(12);
        d.setDoubleCoinUpgrade(13);
        d.setSelectedCar(cars - 1);
        d.setMissionsCompleted(21);
        d.setMissionReward(250);
        d.setFillBarInt(fillBar);
        d.setCoins(123456);
        d.setTotalCoinsSpend(5000);
        d.setTotalCarCollisions(77);
        var unlocked = new bool[worlds];
        var list = new CarsUnlocked[worlds];
        for (var w = 0; w < worlds; w++)
        {
            unlocked[w] = w % 2 == 0;
            list[w] = new CarsUnlocked { unlocked = new bool[cars], turboSpeed = new int[cars], maxSpeed = new int[cars] };
            for (var c = 0; c < cars; c++)
            {
                // The remainders vary the values by world and car, with both levels staying within
                // 1 to 5. World 1, car 2 is unlocked (3 % 3 is 0), with turboSpeed 1 + 3 = 4 and
                // maxSpeed 5 - 2 = 3.
                list[w].unlocked[c] = (w + c) % 3 == 0;
                list[w].turboSpeed[c] = 1 + ((w + c) % 5);
                list[w].maxSpeed[c] = 5 - ((w * c) % 5);
            }
        }

        d.setCarsUnlocked(list);
        d.setWorldUnlocked(unlocked);
        return d;
    }

    /// <summary>Every field of both records, arrays by content and the fill bar by its bits.</summary>
    public static void AssertSame(GameData expected, GameData actual)
    {
        Assert.Equal(expected.getIsGameStartedFirstTime(), actual.getIsGameStartedFirstTime());
        Assert.Equal(expected.getCanShowAds(), actual.getCanShowAds());
        Assert.Equal(expected.getIsMusicOn(), actual.getIsMusicOn());
        Assert.Equal(expected.getBestDistancee(), actual.getBestDistancee());
        Assert.Equal(expected.getPlayerLevel(), actual.getPlayerLevel());
        Assert.Equal(expected.getMissionID(), actual.getMissionID());
        Assert.Equal(expected.getMissionData(), actual.getMissionData());
        Assert.Equal(expected.getMissionDataString(), actual.getMissionDataString());
        Assert.Equal(expected.getShieldUpgrade(), actual.getShieldUpgrade());
        Assert.Equal(expected.getMagnetUpgrade(), actual.getMagnetUpgrade());
        Assert.Equal(expected.getDoubleCoinUpgrade(), actual.getDoubleCoinUpgrade());
        Assert.Equal(expected.getSelectedCar(), actual.getSelectedCar());
        Assert.Equal(expected.getMissionsCompleted(), actual.getMissionsCompleted());
        Assert.Equal(expected.getMissionReward(), actual.getMissionReward());
        // Comparing bits tells 0 from -0 and one NaN from another, which float equality would not.
        Assert.Equal(
            BitConverter.SingleToInt32Bits(expected.getFillBarInt()),
            BitConverter.SingleToInt32Bits(actual.getFillBarInt()));
        Assert.Equal(expected.getCoins(), actual.getCoins());
        Assert.Equal(expected.getTotalCoinsSpend(), actual.getTotalCoinsSpend());
        Assert.Equal(expected.getTotalCarCollisions(), actual.getTotalCarCollisions());
        Assert.Equal(expected.getWorldUnlocked(), actual.getWorldUnlocked());
        AssertSameCars(expected.getCarsUnlocked(), actual.getCarsUnlocked());
    }

    private static void AssertSameCars(CarsUnlocked[]? expected, CarsUnlocked[]? actual)
    {
        if (expected == null)
        {
            Assert.Null(actual);
            return;
        }

        Assert.NotNull(actual);
        // The loop runs over the expected length, so extra worlds in the actual list would go
        // unnoticed without this check.
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].unlocked, actual[i].unlocked);
            Assert.Equal(expected[i].turboSpeed, actual[i].turboSpeed);
            Assert.Equal(expected[i].maxSpeed, actual[i].maxSpeed);
        }
    }
}
