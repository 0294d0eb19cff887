/*
 * Builds sample saves in memory and turns each into bytes with one NrbfWriter. Files is the entry
 * point: it copies each result into its own array before the writer is used again. Advanced and
 * WithoutArrays both start from Fresh and overwrite some of its fields, so a change to Fresh
 * reaches every seed.
 */
using Quillmoss.State;

namespace Quillmoss.Tools;

/// <summary>Real save files, written by the game's own writer, from a fresh start to a player well into the game.</summary>
public static class SaveSeeds
{
    public static byte[][] Files()
    {
        var writer = new NrbfWriter();
        return new[]
        {
            writer.Write(Fresh()).ToArray(),
            writer.Write(Advanced()).ToArray(),
            writer.Write(WithoutArrays()).ToArray(),
        };
    }

    private static GameData Fresh()
    {
        var d = new GameData();
        d.setCanShowAds(true);
        d.setIsMusicOn(true);
        d.setPlayerLevel(1);
        d.setMissionID(-1);
        d.setCoins(1000);
        d.setCarsUnlocked(Cars(4, 5, 1));
        d.setWorldUnlocked(new[] { true, false, false, false });
        return d;
    }

    private static GameData Advanced()
    {
        var d = Fresh();
        d.setBestDistance(12_345);
        d.setPlayerLevel(6);
        d.setMissionID(4);
        d.setMissionData(17);
        d.setMissionDataString("11010000000000000000");
        d.setMissionsCompleted(9);
        d.setMissionReward(300);
        d.setFillBarInt(3f);
        d.setCoins(87_654);
        d.setTotalCoinsSpend(4_500);
        d.setCarsUnlocked(Cars(4, 5, 4));
        d.setWorldUnlocked(new[] { true, true, true, false });
        return d;
    }

    /// <summary>
    /// Puts nulls where the other seeds hold a string or arrays. The first car entry stays filled,
    /// so one file mixes full and null entries.
    /// </summary>
    private static GameData WithoutArrays()
    {
        var d = Fresh();
        d.setMissionDataString(null);
        var cars = Cars(2, 5, 2);
        cars[1] = new CarsUnlocked { unlocked = null!, turboSpeed = null!, maxSpeed = null! };
        d.setCarsUnlocked(cars);
        d.setWorldUnlocked(null);
        return d;
    }

    /// <summary>
    /// Makes one entry per world, with the first level cars unlocked in each: Cars(4, 5, 1) unlocks
    /// only car 0.
    /// </summary>
    private static CarsUnlocked[] Cars(int worlds, int cars, int level)
    {
        var result = new CarsUnlocked[worlds];
        for (var w = 0; w < worlds; w++)
        {
            var unlocked = new bool[cars];
            var levels = new int[cars];
            for (var c = 0; c < cars; c++)
            {
                unlocked[c] = c < level;
                // Levels stay within 1 to 5 and shift by world: with five cars, world 1 gets 2, 3,
                // 4, 5, 1.
                levels[c] = 1 + (c + w) % 5;
            }

            // The clone gives maxSpeed its own array, equal in content to turboSpeed's but not the
            // same object.
            result[w] = new CarsUnlocked { unlocked = unlocked, turboSpeed = levels, maxSpeed = (int[])levels.Clone() };
        }

        return result;
    }
}
