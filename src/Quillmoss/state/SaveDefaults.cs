namespace Quillmoss;

/// <summary>What a new save holds: only world 0 open, and in every world the first car owned at levels 1.</summary>
public static class SaveDefaults
{
    public static bool[] WorldUnlocked(int worlds)
    {
        var open = new bool[worlds];
        open[0] = true;
        return open;
    }

    public static CarsUnlocked[] CarsUnlocked(int worlds, int cars)
    {
        var list = new CarsUnlocked[worlds];
        for (var i = 0; i < list.Length; i++)
        {
            list[i] = Cars(cars);
        }

        return list;
    }

    public static CarsUnlocked Cars(int cars) => new()
    {
        unlocked = Unlocked(cars),
        turboSpeed = Levels(cars),
        maxSpeed = Levels(cars),
    };

    /// <summary>
    /// A save may hold no string or array where one belongs (a null in the stream); each missing one becomes what a
    /// new save would hold, so the game never meets a null there.
    /// </summary>
    public static void FillMissing(GameData record, int worlds, int cars)
    {
        record.missionDataString ??= "";
        if (record.getWorldUnlocked() == null)
        {
            record.setWorldUnlocked(WorldUnlocked(worlds));
        }

        var list = record.getCarsUnlocked();
        if (list == null)
        {
            record.setCarsUnlocked(CarsUnlocked(worlds, cars));
            return;
        }

        for (var i = 0; i < list.Length; i++)
        {
            list[i].unlocked ??= Unlocked(cars);
            list[i].turboSpeed ??= Levels(cars);
            list[i].maxSpeed ??= Levels(cars);
        }
    }

    private static bool[] Unlocked(int cars)
    {
        var owned = new bool[cars];
        owned[0] = true;
        return owned;
    }

    private static int[] Levels(int cars)
    {
        var levels = new int[cars];
        Array.Fill(levels, 1);
        return levels;
    }
}
