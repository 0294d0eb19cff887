namespace Quillmoss.State;

/// <summary>
/// The values a save can hold and the game still plays right: a hand-edited or damaged save may hold an upgrade level
/// of 99 (a car no run can keep up with), negative coins or a reward that cannot be paid. Each value outside its
/// range is moved to the nearest one inside it; the caller keeps the original file aside.
/// </summary>
public static class SaveRanges
{
    /// <summary>Far past any level real play reaches, and far enough from int.MaxValue that a level up cannot wrap.</summary>
    public const int MaxPlayerLevel = 1_000_000;

    /// <summary>Repairs <paramref name="record"/> in place (before <see cref="SaveDefaults.FillMissing"/>, which only fills what is missing); true when anything changed.</summary>
    public static bool Repair(GameData record, int cars, int maxUpgradeLevel, int largestMissionReward)
    {
        var changed = false;
        record.setPlayerLevel(Clamp(record.getPlayerLevel(), 1, MaxPlayerLevel, ref changed));
        record.setCoins(Clamp(record.getCoins(), 0, int.MaxValue, ref changed));
        record.setBestDistance(Clamp(record.getBestDistancee(), 0, int.MaxValue, ref changed));
        record.setTotalCoinsSpend(Clamp(record.getTotalCoinsSpend(), 0, int.MaxValue, ref changed));
        record.setTotalCarCollisions(Clamp(record.getTotalCarCollisions(), 0, int.MaxValue, ref changed));
        record.setMissionsCompleted(Clamp(record.getMissionsCompleted(), 0, int.MaxValue, ref changed));
        record.setMissionData(Clamp(record.getMissionData(), 0, int.MaxValue, ref changed));
        // A mission past the list is left to the mission manager, which knows the list.
        record.setMissionID(Clamp(record.getMissionID(), -1, int.MaxValue, ref changed));
        record.setMissionReward(Clamp(record.getMissionReward(), 0, largestMissionReward, ref changed));
        record.setShieldUpgrade(Clamp(record.getShieldUpgrade(), 0, int.MaxValue, ref changed));
        record.setMagnetUpgrade(Clamp(record.getMagnetUpgrade(), 0, int.MaxValue, ref changed));
        record.setDoubleCoinUpgrade(Clamp(record.getDoubleCoinUpgrade(), 0, int.MaxValue, ref changed));
        if (record.getSelectedCar() < 0 || record.getSelectedCar() >= cars)
        {
            // The first car is the one always owned: a car past the list becomes it, as a new save has.
            record.setSelectedCar(0);
            changed = true;
        }

        var lists = record.getCarsUnlocked() ?? Array.Empty<CarsUnlocked>();
        for (var w = 0; w < lists.Length; w++)
        {
            changed |= Levels(lists[w].turboSpeed, maxUpgradeLevel);
            changed |= Levels(lists[w].maxSpeed, maxUpgradeLevel);
        }

        return changed;
    }

    private static bool Levels(int[]? levels, int maxLevel)
    {
        var changed = false;
        if (levels == null)
        {
            return false;
        }

        for (var i = 0; i < levels.Length; i++)
        {
            levels[i] = Clamp(levels[i], 1, maxLevel, ref changed);
        }

        return changed;
    }

    private static int Clamp(int value, int low, int high, ref bool changed)
    {
        var inside = Math.Clamp(value, low, high);
        changed |= inside != value;
        return inside;
    }
}
